// INotifier: what puts a delivered notification in front of the player. Show returns at once;
// a failure found later is reported through onFailure, possibly from another thread.
namespace Sdk.Notifications;

public interface INotifier
{
    void Show(string title, string body, Action<string> onFailure);
}
