// Image: draws a sprite (or a plain colour without one): simple, preserving aspect, nine-sliced
// or filled, tinted by its colour and the alpha of the canvas groups above it.
using Engine.Rendering;
using Engine.Resources;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>
/// Draws a sprite, or the context's white texture when there is none, tinted by the colour. Every
/// property that affects the picture stores through SetLook, so only a changed value asks for a
/// redraw. Draw then reads those fields and picks one of three paths: nine-slicing, a partial fill,
/// or the whole texture stretched or fitted. The preferred sizes report the sprite's native size to
/// layout and are 0 without a sprite.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private Sprite? _sprite;
    private ImageType _type;
    private bool _preserveAspect;
    private FillOrigin _fillOrigin;
    private float _fillAmount = 1f;
    private float _borderScale = 1f;
    private bool _fillCenter = true;

    public Sprite? Sprite { get => _sprite; set => SetLook(ref _sprite, value); }

    public ImageType Type { get => _type; set => SetLook(ref _type, value); }

    /// <summary>Simple images: fit the sprite inside the rectangle keeping its shape.</summary>
    public bool PreserveAspect { get => _preserveAspect; set => SetLook(ref _preserveAspect, value); }

    public FillOrigin FillOrigin { get => _fillOrigin; set => SetLook(ref _fillOrigin, value); }

    /// <summary>Filled images: the part shown, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // Clamped before SetLook compares, so setting 1.5 on a full image changes nothing and
        // causes no redraw.
        set => SetLook(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Sliced images: canvas pixels per sprite pixel of the border.</summary>
    public float BorderScale { get => _borderScale; set => SetLook(ref _borderScale, value); }

    /// <summary>Sliced images: false leaves the centre empty (frames).</summary>
    public bool FillCenter { get => _fillCenter; set => SetLook(ref _fillCenter, value); }

    public float PreferredWidth => Sprite?.NativeSizeIn(Host).X ?? 0f;

    public float PreferredHeight => Sprite?.NativeSizeIn(Host).Y ?? 0f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        // Without a sprite the rectangle keeps its current size.
        if (Sprite is not null)
        {
            RectTransform.SetSize(Sprite.NativeSizeIn(Host));
        }
    }

    /// <summary>
    /// Lets a fully masked image be skipped, so each path in Draw must keep to the rectangle.
    /// </summary>
    protected internal override bool DrawsInsideRect => true;

    protected internal override void Draw(UiDrawContext context)
    {
        if (Color.A * context.Alpha <= 0f)
        {
            return;
        }
        var texture = Sprite?.GetTexture(context.Host) ?? context.WhiteTexture;
        var rect = context.Rect;
        switch (Type)
        {
            // A sliced image with no sprite or an empty border falls through to the default case,
            // where PreserveAspect applies again.
            case ImageType.Sliced when Sprite is { Border.IsEmpty: false }:
                ImageSlicing.DrawSliced(context, texture, Sprite.Border, BorderScale, FillCenter, rect, Color);
                break;
            case ImageType.Filled:
                DrawFilled(context, texture, rect);
                break;
            default:
                context.DrawTexture(texture, FullSource(texture), PreserveAspect ? Fit(texture, rect) : rect, Color);
                break;
        }
    }

    private void DrawFilled(UiDrawContext context, Texture texture, Rect rect)
    {
        float f = FillAmount;
        if (f <= 0f)
        {
            return;
        }
        float w = texture.Width;
        float h = texture.Height;
        // Source rows count from the top of the texture while canvas y grows upward, so
        // rect.Bottom is the upper edge on screen. Source and target are cut by the same fraction,
        // so the picture is revealed rather than squeezed: at 0.25 from the right, a 200 pixel
        // wide texture gives its columns 150 to 200 to the right quarter of the rectangle.
        var (source, local) = FillOrigin switch
        {
            FillOrigin.Right => (new Rect(w * (1 - f), 0, w * f, h), new Rect(rect.Right - (rect.Width * f), rect.Y, rect.Width * f, rect.Height)),
            FillOrigin.Bottom => (new Rect(0, h * (1 - f), w, h * f), new Rect(rect.X, rect.Y, rect.Width, rect.Height * f)),
            FillOrigin.Top => (new Rect(0, 0, w, h * f), new Rect(rect.X, rect.Bottom - (rect.Height * f), rect.Width, rect.Height * f)),
            _ => (new Rect(0, 0, w * f, h), new Rect(rect.X, rect.Y, rect.Width * f, rect.Height)),
        };
        context.DrawTexture(texture, source, local, Color);
    }

    private static Rect FullSource(Texture texture) => new(0, 0, texture.Width, texture.Height);

    private static Rect Fit(Texture texture, Rect rect)
    {
        // The smaller ratio keeps both sides inside: a 100x50 texture in a 200x200 rectangle
        // scales by min(2, 4) = 2 to 200x100, centred with 50 left above and below.
        float scale = MathF.Min(rect.Width / texture.Width, rect.Height / texture.Height);
        float width = texture.Width * scale;
        float height = texture.Height * scale;
        return new Rect(rect.X + ((rect.Width - width) / 2f), rect.Y + ((rect.Height - height) / 2f), width, height);
    }
}
