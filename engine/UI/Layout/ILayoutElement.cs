// ILayoutElement: a component that knows the size its content would like (texts, images, groups).
namespace Engine.UI.Layout;

public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
