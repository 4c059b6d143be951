// Utilities: the entry animations the game's popups share: slide in, punch, one-by-one
// appearance, pop-in and an endless pulse (each first stops the running ones of its object);
// and the not-enough-coins notice.
using System.Collections;
using System.Numerics;
using DivavAro.Core;
using DivavAro.UI;
using Engine.Tasks;
using Engine.Tweens;
using Engine.UI;
using Halvex;

namespace DivavAro.Utils;

public static class Utilities
{
    public const float SCALE_SHOW_DURATION = 0.2f;

    /// <summary>Shows the not-enough-coins notice; one already showing plays again instead of a second one.</summary>
    public static void ShowNotEnoughCurrencyPopup()
    {
        if (UIManager.I!.IsSpecificViewShown(Define.UIName.NOTIFICATION_POPUP, out var view))
        {
            ((NotificationPopupUI)view!).ShowNotification();
            return;
        }
        UIManager.I.Open(Define.UIName.NOTIFICATION_POPUP, null);
    }

    /// <summary>Slides the panel to its laid-out place (where it was at its first slide): from the left
    /// of the screen, or from above it; in half the time for a player who asked for less motion.</summary>
    public static void DOMovePopup(RectTransform panel, float duration, bool isMoveX, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.KillTweens();
        var home = panel.GetComponent<SlideHome>();
        if (home is null)
        {
            home = panel.AddComponent<SlideHome>();
            home.Position = panel.AnchoredPosition;
        }
        var end = home.Position;
        panel.AnchoredPosition = isMoveX ? end with { X = -UiSpace.CanvasSize.X } : end with { Y = UiSpace.CanvasSize.Y };
        if (panel.Host.Ui.ReducedMotion)
        {
            duration *= ComfortSettings.REDUCED_SLIDE;
        }
        WhenDone(panel.TweenAnchorPos(end, duration), onComplete);
    }

    /// <summary>Punches the panel's scale; with less motion it holds still for the same time, so what
    /// waits for the punch still waits as long.</summary>
    public static void DOPunchScalePopup(RectTransform panel, float punch, float duration, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.KillTweens();
        panel.LocalScale = Vector3.One;
        float size = panel.Host.Ui.ReducedMotion ? 0f : punch;
        WhenDone(panel.TweenPunchScale(new Vector3(size), duration, 10, 1f), onComplete);
    }

    /// <summary>Hides every item, then pops the first <paramref name="count"/> in one by one. Run it as a
    /// task of the view, so that it stops when the view is hidden.</summary>
    public static IEnumerator CRAppearAnim(IReadOnlyList<RectTransform> items, int count, float timeBetweenEachItem, float scaleDuration, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(items);
        foreach (var item in items)
        {
            item.SceneObject.SetActive(false);
        }
        for (int i = 0; i < count; i++)
        {
            var item = items[i];
            item.SceneObject.SetActive(true);
            item.KillTweens();
            item.LocalScale = Vector3.Zero;
            item.TweenScale(Vector3.One, scaleDuration);
            yield return new WaitForSeconds(timeBetweenEachItem);
        }
        onComplete?.Invoke();
    }

    /// <summary>Shows a hidden object by scaling it up from nothing to its scale; a visible one is left alone.</summary>
    public static void DOScaleShow(RectTransform target, Action? onCompleted)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.SceneObject.ActiveSelf)
        {
            return;
        }
        target.SceneObject.SetActive(true);
        target.KillTweens();
        var scale = target.LocalScale;
        target.LocalScale = Vector3.Zero;
        WhenDone(target.TweenScale(scale, SCALE_SHOW_DURATION).SetEase(Ease.OutBack), onCompleted);
    }

    /// <summary>Pulses between the current scale and <paramref name="scale"/> for ever.</summary>
    public static void DOScaleLoop(RectTransform target, float scale, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.KillTweens();
        target.TweenScale(scale, duration).SetLoops(-1, LoopType.Yoyo);
    }

    private static void WhenDone(TweenHandle tween, Action? onComplete)
    {
        if (onComplete is not null)
        {
            tween.OnComplete(onComplete);
        }
    }
}
