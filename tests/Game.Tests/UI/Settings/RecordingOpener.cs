// RecordingOpener: an opener that keeps every address it was given, or fails as the system's
// opener does when there is none.
using System.ComponentModel;
using Halvex;

namespace Game.Tests.UI.Settings;

public sealed class RecordingOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Fails { get; set; }

    public void Open(string address)
    {
        if (Fails)
        {
            throw new Win32Exception(2, "No such file or directory");
        }
        Opened.Add(address);
    }
}
