// Text: a TrueType text in its rectangle: size, colour, alignment, wrapping, best fit, line
// spacing, an outline and a drop shadow. Lines are laid out again only when something they
// depend on changes, so a still text costs no work beyond drawing.
using System.Numerics;
using Engine.Rendering;
using Engine.UI.Layout;

namespace Engine.UI;

public sealed class Text : Graphic, ILayoutElement
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly List<TextLine> _lines = [];
    private FontFace? _font;
    private string _text = "";
    private float _fontSize = 36f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private bool _bestFit;
    private float _minFontSize = 10f;
    private float _lineSpacing = 1f;
    private float _outlineWidth;
    private Color _outlineColor = Color.Black;
    private Vector2 _shadowOffset;
    private Color _shadowColor = new(0, 0, 0, 0.5f);
    private LayoutKey _laidOut;
    private bool _fits;
    private float _fittedSize;

    // The unwrapped width is asked for by the layout every frame: kept until the text, face or size changes.
    private (string? Text, FontFace? Font, float Size) _measured;
    private float _preferredWidth;

    public string Value
    {
        get => _text;
        set => SetLook(ref _text, value ?? "");
    }

    /// <summary>The face; defaults to the bundled font.</summary>
    public FontFace Font
    {
        get => _font ??= Host.Ui.DefaultFont;
        set => SetLook(ref _font, value);
    }

    /// <summary>Em size in canvas pixels (the largest size when BestFit is on).</summary>
    public float FontSize { get => _fontSize; set => SetLook(ref _fontSize, value); }

    public TextAnchor Alignment { get => _alignment; set => SetLook(ref _alignment, value); }

    /// <summary>Break lines to the rectangle's width; off, a line runs past the edge.</summary>
    public bool Wrap { get => _wrap; set => SetLook(ref _wrap, value); }

    /// <summary>Shrinks the size (down to MinFontSize) until the text fits the rectangle.</summary>
    public bool BestFit { get => _bestFit; set => SetLook(ref _bestFit, value); }

    public float MinFontSize { get => _minFontSize; set => SetLook(ref _minFontSize, value); }

    /// <summary>Multiplies the line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => SetLook(ref _lineSpacing, value); }

    /// <summary>Outline width in canvas pixels; 0 draws none.</summary>
    public float OutlineWidth { get => _outlineWidth; set => SetLook(ref _outlineWidth, value); }

    public Color OutlineColor { get => _outlineColor; set => SetLook(ref _outlineColor, value); }

    /// <summary>Shadow offset in canvas pixels (y up); zero draws none.</summary>
    public Vector2 ShadowOffset { get => _shadowOffset; set => SetLook(ref _shadowOffset, value); }

    public Color ShadowColor { get => _shadowColor; set => SetLook(ref _shadowColor, value); }

    /// <summary>The size the text is drawn at (FontSize, or what best fit chose).</summary>
    public float FittedSize
    {
        get
        {
            EnsureLayout(RectTransform.Rect);
            return _fittedSize;
        }
    }

    /// <summary>The lines as laid out in the current rectangle.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLayout(RectTransform.Rect);
            return _lines;
        }
    }

    /// <summary>The width of the longest line without wrapping, at FontSize.</summary>
    public float PreferredWidth
    {
        get
        {
            var font = Font;
            if (ReferenceEquals(_measured.Text, _text) && ReferenceEquals(_measured.Font, font) && _measured.Size == FontSize)
            {
                return _preferredWidth;
            }
            float widest = 0;
            int start = 0;
            for (int i = 0; i <= _text.Length; i++)
            {
                if (i == _text.Length || _text[i] == '\n')
                {
                    widest = MathF.Max(widest, font.MeasureWidth(_text, start, i - start, FontSize));
                    start = i + 1;
                }
            }
            _measured = (_text, font, FontSize);
            _preferredWidth = widest;
            return widest;
        }
    }

    /// <summary>The height of the lines wrapped to the current width, at FontSize.</summary>
    public float PreferredHeight
    {
        get
        {
            var rect = RectTransform.Rect;
            EnsureLayout(rect);
            return BestFit ? LinesHeight(_lines.Count, _fittedSize) : LinesHeight(_lines.Count, FontSize);
        }
    }

    /// <summary>Inside its rectangle while its lines fit it; an overflowing text may show past it.</summary>
    protected internal override bool DrawsInsideRect
    {
        get
        {
            var rect = RectTransform.Rect;
            EnsureLayout(rect);
            return _fits;
        }
    }

    protected internal override void Draw(UiDrawContext context)
    {
        var rect = context.Rect;
        EnsureLayout(rect);
        if (_text.Length == 0)
        {
            return;
        }
        if (ShadowOffset != Vector2.Zero)
        {
            DrawLines(context, rect, ShadowOffset, ShadowColor);
        }
        if (OutlineWidth > 0)
        {
            foreach (var direction in OutlineDirections)
            {
                DrawLines(context, rect, direction * OutlineWidth, OutlineColor);
            }
        }
        DrawLines(context, rect, Vector2.Zero, Color);
    }

    private void DrawLines(UiDrawContext context, Rect rect, Vector2 offset, Color color)
    {
        float size = _fittedSize;
        float lineHeight = Font.LineHeight(size) * LineSpacing;
        float total = lineHeight * _lines.Count;
        float top = VerticalPlace(rect, total) + offset.Y;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float x = HorizontalPlace(rect, line.Width) + offset.X;
            context.DrawText(Font, _text, line.Start, line.Length, new Vector2(x, top - (i * lineHeight)), size, color);
        }
    }

    private float VerticalPlace(Rect rect, float total) => Alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.Bottom,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => rect.Center.Y + (total / 2f),
        _ => rect.Y + total,
    };

    private float HorizontalPlace(Rect rect, float width) => Alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.X,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.X + ((rect.Width - width) / 2f),
        _ => rect.Right - width,
    };

    private float LinesHeight(int count, float size) => Font.LineHeight(size) * LineSpacing * count;

    private void EnsureLayout(Rect rect)
    {
        var key = new LayoutKey(_text, Font, FontSize, MinFontSize, LineSpacing, Wrap, BestFit, rect.Width, rect.Height);
        if (key == _laidOut)
        {
            return;
        }
        _laidOut = key;
        float maxWidth = Wrap ? rect.Width : float.PositiveInfinity;
        _fittedSize = FontSize;
        TextLayout.Break(Font, _text, _fittedSize, maxWidth, _lines);
        if (BestFit && !Fits(rect))
        {
            FitSize(rect, maxWidth);
        }
        _fits = Fits(rect);
    }

    /// <summary>Binary search over whole pixel sizes for the largest that fits.</summary>
    private void FitSize(Rect rect, float maxWidth)
    {
        int low = (int)MathF.Ceiling(MinFontSize);
        int high = (int)MathF.Floor(FontSize) - 1;
        int best = low;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            _fittedSize = middle;
            TextLayout.Break(Font, _text, middle, maxWidth, _lines);
            if (Fits(rect))
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        _fittedSize = best;
        TextLayout.Break(Font, _text, best, maxWidth, _lines);
    }

    private bool Fits(Rect rect)
    {
        if (LinesHeight(_lines.Count, _fittedSize) > rect.Height + 0.01f)
        {
            return false;
        }
        foreach (var line in _lines)
        {
            if (line.Width > rect.Width + 0.01f)
            {
                return false;
            }
        }
        return true;
    }

    private readonly record struct LayoutKey(string? Text, FontFace? Font, float Size, float MinSize, float Spacing, bool Wrap, bool BestFit, float Width, float Height);
}
