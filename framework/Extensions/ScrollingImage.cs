// ScrollingImage: a picture whose texture rectangle (in texture units, repeating) moves every
// frame by a speed times the frame's game time, keeping its size: an endlessly scrolling
// texture. The rectangle may span several repeats; each is drawn as its own piece.
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace Halvex;

public sealed class ScrollingImage : Graphic
{
    // A texture rectangle spans at most this many repeats per axis plus the partial ones at its ends.
    private const int MaxPieces = 8;

    public Sprite? Sprite { get; set; }

    /// <summary>The part of the repeating texture shown, in texture units (1 = the whole picture), v up.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Texture units per second along x.</summary>
    public float X { get; set; }

    /// <summary>Texture units per second along y.</summary>
    public float Y { get; set; }

    /// <summary>Cuts [start, start + size) at whole texture units; each piece as (texture from, texture to, share from, share to)
    /// with the texture ends inside one repeat (0 to 1) and the shares of the whole (0 to 1). Returns the count.</summary>
    internal static int SplitAxis(float start, float size, Span<Vector4> pieces)
    {
        if (size <= 0f)
        {
            return 0;
        }
        int count = 0;
        float end = start + size;
        for (float at = start; at < end && count < pieces.Length; count++)
        {
            float cell = MathF.Floor(at);
            float next = MathF.Min(cell + 1f, end);
            pieces[count] = new Vector4(at - cell, next - cell, (at - start) / size, (next - start) / size);
            at = next;
        }
        return count;
    }

    protected override void Update()
    {
        float delta = Host.Time.DeltaTime;
        var uv = UvRect;
        UvRect = uv with { X = Wrap(uv.X + (X * delta)), Y = Wrap(uv.Y + (Y * delta)) };
    }

    /// <summary>It moves by itself, so no frame may show what an earlier one kept.</summary>
    protected override bool RedrawsEveryFrame => true;

    protected override void Draw(UiDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (Color.A * context.Alpha <= 0f)
        {
            return;
        }
        var texture = Sprite?.GetTexture(context.Host) ?? context.WhiteTexture;
        var uv = UvRect;
        Span<Vector4> across = stackalloc Vector4[MaxPieces];
        Span<Vector4> up = stackalloc Vector4[MaxPieces];
        int columns = SplitAxis(uv.X, uv.Width, across);
        int rows = SplitAxis(uv.Y, uv.Height, up);
        var rect = context.Rect;
        for (int row = 0; row < rows; row++)
        {
            var v = up[row];
            for (int column = 0; column < columns; column++)
            {
                var u = across[column];
                // Texture rows run down from the top; v and the local rectangle run up.
                var source = new Rect(u.X * texture.Width, (1f - v.Y) * texture.Height, (u.Y - u.X) * texture.Width, (v.Y - v.X) * texture.Height);
                var local = new Rect(rect.X + (u.Z * rect.Width), rect.Y + (v.Z * rect.Height), (u.W - u.Z) * rect.Width, (v.W - v.Z) * rect.Height);
                context.DrawTexture(texture, source, local, Color);
            }
        }
    }

    private static float Wrap(float value) => value - MathF.Floor(value);
}
