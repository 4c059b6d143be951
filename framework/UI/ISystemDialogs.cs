// ISystemDialogs: the platform's native message boxes, answered through callbacks.
namespace Halvex;

public interface ISystemDialogs
{
    void ShowInfo(string title, string message, string ok, Action? callback);

    void ShowConfirm(string title, string message, string yes, string no, Action<bool>? callback);
}
