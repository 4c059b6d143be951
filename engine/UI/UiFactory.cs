// UiFactory: builds UI objects in code. Every creator takes the parent (any component of the
// parent object), a name and the essentials, and returns the new component for chaining with
// the placement helpers of RectTransformFluent.
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.UI;

public static partial class UiFactory
{
    /// <summary>A root canvas; higher sort orders draw on top and get the pointer first.</summary>
    public static Canvas CreateCanvas(GameHost host, string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(host, name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI object (a container), centred, 100 x 100.</summary>
    public static RectTransform CreateRect(Component parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return new SceneObject(name, parent.SceneObject).AddComponent<RectTransform>();
    }

    /// <summary>An empty container filling its parent (a layer, a page).</summary>
    public static RectTransform CreateLayer(Component parent, string name) => CreateRect(parent, name).Stretched();

    /// <summary>An image of <paramref name="sprite"/>, at its native size when it has one; a plain colour without.</summary>
    public static Image CreateImage(Component parent, string name, Sprite? sprite, Color? color = null)
    {
        var image = CreateRect(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        if (sprite is not null)
        {
            image.SetNativeSize();
            image.Type = sprite.Border.IsEmpty ? ImageType.Simple : ImageType.Sliced;
        }
        return image;
    }

    /// <summary>A nine-sliced panel of <paramref name="sprite"/> at the given size.</summary>
    public static Image CreatePanel(Component parent, string name, Sprite sprite, float width, float height, Color? color = null) =>
        CreateImage(parent, name, sprite, color).Sized(width, height);

    /// <summary>A text, centred in its rectangle, that does not take the pointer.</summary>
    public static Text CreateText(Component parent, string name, string value, float size = 36f, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = CreateRect(parent, name).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }
}
