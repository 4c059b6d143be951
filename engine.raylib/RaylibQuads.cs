// RaylibQuads: one textured quad from a local rectangle and an affine matrix to window pixels.
// A matrix that only rotates and scales (no skew, no mirror) goes through DrawTexturePro, one
// native call; anything else is sent as four vertices through rlgl.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Maps a local rectangle through an affine matrix and draws a texture region onto the result in
/// window pixels. Draw inspects the matrix's two axes and picks a path: one native
/// rotated-rectangle call when they are perpendicular and unmirrored, otherwise DrawAffine, which
/// transforms the four corners itself and sends them through Vertex. No state is kept between
/// calls.
/// </summary>
internal static class RaylibQuads
{
    private const float Tolerance = 1e-4f;

    public static void Draw(Texture2D texture, Rect source, Rect local, in Matrix3x2 toWindow, RlColor tint)
    {
        var axisX = new Vector2(toWindow.M11, toWindow.M12);
        var axisY = new Vector2(toWindow.M21, toWindow.M22);
        float lengthX = axisX.Length();
        float lengthY = axisY.Length();
        // The dot product over both lengths is the cosine of the angle between the axes, so the
        // tolerance means the same at any scale. A positive determinant rules out mirrored and
        // collapsed matrices, which a rotation angle and two lengths can't express.
        bool rigid = MathF.Abs(Vector2.Dot(axisX, axisY)) <= Tolerance * lengthX * lengthY && toWindow.GetDeterminant() > 0;
        if (rigid)
        {
            var origin = Vector2.Transform(new Vector2(local.X, local.Y), toWindow);
            float degrees = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI);
            // Rotation turns about the zero origin, the rectangle's top-left corner, so placing
            // that corner is enough. Scale 2 takes a 10 by 20 rectangle at (5, 5) to 20 by 40 at
            // (10, 10).
            var destination = new Rectangle(origin.X, origin.Y, local.Width * lengthX, local.Height * lengthY);
            Rl.DrawTexturePro(texture, ToRectangle(source), destination, Vector2.Zero, degrees, tint);
            return;
        }
        DrawAffine(texture, source, local, toWindow, tint);
    }

    private static void DrawAffine(Texture2D texture, Rect source, Rect local, in Matrix3x2 toWindow, RlColor tint)
    {
        var topLeft = Vector2.Transform(new Vector2(local.X, local.Y), toWindow);
        var bottomLeft = Vector2.Transform(new Vector2(local.X, local.Bottom), toWindow);
        var bottomRight = Vector2.Transform(new Vector2(local.Right, local.Bottom), toWindow);
        var topRight = Vector2.Transform(new Vector2(local.Right, local.Y), toWindow);
        float u0 = source.X / texture.Width;
        float v0 = source.Y / texture.Height;
        float u1 = source.Right / texture.Width;
        float v1 = source.Bottom / texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        // Corners go round the outline, each paired with its own texture corner; another order
        // would cross the quad or flip the picture.
        Vertex(u0, v0, topLeft);
        Vertex(u0, v1, bottomLeft);
        Vertex(u1, v1, bottomRight);
        Vertex(u1, v0, topRight);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(float u, float v, Vector2 position)
    {
        // The vertex call records the current texture coordinate, so that must be set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private static Rectangle ToRectangle(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
