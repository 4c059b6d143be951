// Graphic: a UI component that draws into its rect transform and may catch the pointer.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public abstract class Graphic : Component
{
    private RectTransform? _rectTransform;
    private Color _color = Color.White;

    /// <summary>Tint, multiplied with the picture; its alpha fades the graphic.</summary>
    public Color Color
    {
        get => _color;
        set => SetLook(ref _color, value);
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    protected override void Awake() => _ = RectTransform;

    /// <summary>Draws the graphic; the context holds its rectangle, matrix and inherited alpha.</summary>
    protected internal abstract void Draw(UiDrawContext context);

    /// <summary>Whether everything <see cref="Draw"/> paints lies inside the rectangle (outlines and
    /// shadows a few pixels beyond it aside), so that a graphic whose rectangle a mask hides
    /// entirely can be left undrawn. A graphic that may paint farther out keeps the default, no.</summary>
    protected internal virtual bool DrawsInsideRect => false;

    /// <summary>Whether the graphic draws something different every frame by itself (an animation,
    /// particles), so that it is never drawn from what an earlier frame kept.</summary>
    protected internal virtual bool RedrawsEveryFrame => false;

    /// <summary>Sets a field that <see cref="Draw"/> reads; a new value has the graphic drawn again.
    /// Every such property goes through here, or a still frame would keep showing the old look.</summary>
    protected void SetLook<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            // A constructor may set its look before the graphic is attached to an object.
            if (SceneObject is not null)
            {
                SceneObject.MarkRedraw();
            }
        }
    }

    /// <summary>Whether <paramref name="localPoint"/> (local space of <paramref name="rect"/>) hits the graphic.</summary>
    protected internal virtual bool HitTest(Vector2 localPoint, Rect rect) => rect.Contains(localPoint);
}
