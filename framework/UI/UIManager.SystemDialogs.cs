// UIManager native dialogs: handed to the platform's dialog service when one is installed.
namespace Halvex;

public sealed partial class UIManager
{
    /// <summary>The platform's dialog service; none on a platform without native dialogs.</summary>
    public static ISystemDialogs? SystemDialogs { get; set; }

    public void OpenSystemPopupInfo(string title, string message, string ok, Action? callback)
    {
        if (SystemDialogs is null)
        {
            Host.Log.Warning($"No native dialog service: info \"{title}\" was not shown.");
            return;
        }
        SystemDialogs.ShowInfo(title, message, ok, callback);
    }

    public void OpenSystemPopupConfirm(string title, string message, string yes, string no, Action<bool>? callback)
    {
        if (SystemDialogs is null)
        {
            Host.Log.Warning($"No native dialog service: question \"{title}\" was not shown.");
            return;
        }
        SystemDialogs.ShowConfirm(title, message, yes, no, callback);
    }
}
