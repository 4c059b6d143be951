// SpriteDrawExtension: a picture's alpha, and scaling a picture to cover the main camera's
// view. The engine's one camera is orthographic and shows exactly the canvas.
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Halvex;

public static class SpriteDrawExtension
{
    public static void SetAlpha(this Graphic graphic, float alpha)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        graphic.Alpha = alpha;
    }

    /// <summary>Scales the picture evenly so that its rectangle covers the camera's view (the canvas).</summary>
    public static void FitCamera(this Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var size = image.RectTransform.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        float viewHeight = 2f * UiSpace.CameraSize * UiSpace.PixelsPerUnit;
        float viewWidth = viewHeight * (CanvasViewport.ReferenceWidth / CanvasViewport.ReferenceHeight);
        float scale = MathF.Max(viewWidth / size.X, viewHeight / size.Y);
        image.RectTransform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
