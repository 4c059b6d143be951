// IPageHandler: a screen or list whose pages the shoulder buttons (and Page Up, Page Down) turn
// while the focus is inside it.
namespace Engine.UI.Focus;

public interface IPageHandler
{
    /// <summary>Turns to the next page (+1) or the previous one (-1).</summary>
    void OnPage(int direction);
}
