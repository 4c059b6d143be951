// UIManager native dialogs: handed to the platform's dialog service when one is installed.
using Engine.Hosting;

namespace Halvex;

public sealed partial class UIManager
{
    /// <summary>The platform's dialog service (the flow host's); none on a platform without native dialogs.</summary>
    public static ISystemDialogs? SystemDialogs
    {
        get => HostFlow.Host?.Services.Get<DialogService>().Dialogs;
        set => HostFlow.Require(nameof(SystemDialogs)).Services.Get<DialogService>().Dialogs = value;
    }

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

    private sealed class DialogService
    {
        public ISystemDialogs? Dialogs;
    }
}
