// RewardFlights: an item flying into the box: a hidden box item is laid first, the picture flies
// to it turning to its angle, and on landing the claim sound, a light tap and the box item show.
using System.Numerics;
using DivavAro.Core;
using Engine.Resources;
using Halvex;

namespace DivavAro.UI;

public static class RewardFlights
{
    public static void FlyIntoBox(FlyAnimationUI fly, BoxRewardPanelUI box, Sprite? sprite, Vector3 from, float fromSize, float duration, Action? onLanded)
    {
        ArgumentNullException.ThrowIfNull(fly);
        ArgumentNullException.ThrowIfNull(box);
        var item = box.SpawnBoxItem(sprite);
        var target = item.PlacementRect;
        fly.FlyRotate(sprite, from, target.Position, target.LocalRotation, duration, () =>
        {
            GameSound.I.PlaySFX(Define.SoundPath.CLAIM);
            VibrationManager.I?.Haptic(VibrationManager.EHapticType.LightImpact);
            item.SetActive(true);
            onLanded?.Invoke();
        }, fromSize, BoxItemUI.SIZE);
    }
}
