// FlyAnimationUI: one item picture flying between two world positions (ease Flash), optionally
// turning on the way; when it lands the picture hides, the caller hears of it and the view closes.
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed class FlyAnimationUI : BaseUIView
{
    public const float SIZE = 170f;

    /// <summary>One blink of the Flash ease: the picture ends on its target, not back at the start.</summary>
    public const float FLASH_BLINKS = 1f;

    private Vector3 _startPos;
    private Vector3 _targetPos;
    private TweenHandle _sequence;

    public Image Image { get; set; } = null!;

    public Vector3 StartPos => _startPos;

    public Vector3 TargetPos => _targetPos;

    /// <summary>Moves the picture from <paramref name="startPos"/> to <paramref name="targetPos"/> upright;
    /// it grows or shrinks on the way from <paramref name="startSize"/> to <paramref name="targetSize"/>
    /// pixels (its own size when not given), so it leaves and lands looking like what it flies between.</summary>
    public void Fly(Sprite? sprite, Vector3 startPos, Vector3 targetPos, float duration, Action? onComplete, float startSize = SIZE, float targetSize = SIZE)
    {
        var rect = BeginFlight(sprite, startPos, targetPos, startSize);
        _sequence.Kill();
        _sequence = Host.Tweens.Sequence()
            .Append(rect.TweenMove(targetPos, duration).SetEase(Ease.Flash, FLASH_BLINKS))
            .Join(rect.TweenScale(targetSize / SIZE, duration))
            .OnComplete(() => EndFlight(onComplete));
    }

    /// <summary>As <see cref="Fly"/>, turning the picture to <paramref name="targetRotation"/> degrees on the way.</summary>
    public void FlyRotate(Sprite? sprite, Vector3 startPos, Vector3 targetPos, float targetRotation, float duration, Action? onComplete, float startSize = SIZE, float targetSize = SIZE)
    {
        var rect = BeginFlight(sprite, startPos, targetPos, startSize);
        _sequence.Kill();
        _sequence = Host.Tweens.Sequence()
            .Append(rect.TweenMove(targetPos, duration).SetEase(Ease.Flash, FLASH_BLINKS))
            .Join(rect.TweenRotate(targetRotation, duration))
            .Join(rect.TweenScale(targetSize / SIZE, duration))
            .OnComplete(() => EndFlight(onComplete));
    }

    /// <summary>Builds the view template: a page that lets every press through, and the picture.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<FlyAnimationUI>(root, EUILayer.AlwaysOnTop);
        var image = UiFactory.CreateImage(page, "Image", null).Sized(SIZE, SIZE);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.SceneObject.SetActive(false);
        view.Image = image;
    }

    private RectTransform BeginFlight(Sprite? sprite, Vector3 startPos, Vector3 targetPos, float startSize)
    {
        Image.Sprite = sprite;
        Image.SceneObject.SetActive(true);
        _startPos = startPos;
        _targetPos = targetPos;
        var rect = Image.RectTransform;
        rect.KillTweens();
        rect.Position = startPos;
        rect.LocalRotation = 0f;
        rect.LocalScale = new Vector3(startSize / SIZE, startSize / SIZE, 1f);
        return rect;
    }

    private void EndFlight(Action? onComplete)
    {
        Image.SceneObject.SetActive(false);
        onComplete?.Invoke();
        CloseSelf(false);
    }
}
