// FitMode: whether a content size fitter sets one axis of its rectangle.
namespace Engine.UI.Layout;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
