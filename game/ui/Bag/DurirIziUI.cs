// DurirIziUI: the blind bag on the gameplay screen. Dragging the tear slider scrubs the frozen
// tearing animation to exactly the slider's depth; at the end of the tear the bag asks the round
// controller to open it, which then drives the pop-out, the open-all burst and the respawn.
using System.Collections;
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Particles;
using Engine.Resources;
using Engine.Tasks;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed class DurirIziUI : Component
{
    /// <summary>Slider maximum and tear depth, in seconds of the tearing animation, at which the bag opens.</summary>
    public const float MAX_TEAR_VALUE = 0.31f;
    public const float POP_OUT_SECONDS = 0.7f;
    public const float OPEN_ALL_SECONDS = 1.6f;
    public const float OPEN_ALL_FX_DELAY = 0.7f;
    public const float SPAWN_SECONDS = 0.5f;

    /// <summary>World x the next bag slides in from.</summary>
    public const float SPAWN_FROM_X = -5f;
    public const float POP_OUT_SCALE = 1.1f;
    public const float POP_OUT_SPIN_DEGREES = 720f;
    public const float POP_OUT_SPIN_SECONDS = 0.5f;

    /// <summary>How far below its resting place, inside the bag, the item starts to rise.</summary>
    public const float POP_OUT_RISE_DEPTH = 420f;
    public const float POP_OUT_RISE_SECONDS = 0.5f;

    /// <summary>When the rising item has cleared the bag's lip and is drawn in front of the bag.</summary>
    public const float POP_OUT_CLEAR_SECONDS = 0.3f;

    private const int TRACK = 0;

    private Vector3 _basePosition;
    private float _curTime;
    private TweenHandle _sequence;
    private AudioSource? _whooshSound;

    /// <summary>Animation names of the bag skeleton.</summary>
    public enum EAnimName
    {
        idle = 0,
        blind_bag = 1,
        blind_bag_explosion = 2,
    }

    /// <summary>Skins the bag skeleton carries; the authored default skin is the one shown.</summary>
    public enum ESkinName
    {
        bag_pink_en,
        bag_purple_en,
        bag_pink_vi,
        bag_purple_vi,
    }

    /// <summary>How far the bag is torn: the highest slider value since it arrived.</summary>
    public float CurTime => _curTime;

    internal SkeletonGraphic BagSkeleton { get; set; } = null!;

    internal SceneObject TearHereTMP { get; set; } = null!;

    /// <summary>Clips the rising item at the bag's lip, so it comes out of the mouth rather than over the front.</summary>
    internal RectMask ItemWindow { get; set; } = null!;

    /// <summary>Carries the holder up out of the bag while it pops.</summary>
    internal RectTransform ItemRise { get; set; } = null!;

    internal RectTransform ItemHolder { get; set; } = null!;

    internal Image ItemIMG { get; set; } = null!;

    internal UIParticleSystem FxOpenAll { get; set; } = null!;

    internal Slider Slider { get; set; } = null!;

    internal TearSound TearSound { get; set; } = null!;

    private RectTransform Bag => BagSkeleton.RectTransform;

    public void OnSliderValueChanged(float value)
    {
        if (value <= _curTime)
        {
            // The tear never closes again.
            Slider.SetValueWithoutNotify(_curTime);
            return;
        }
        HandleTearingBag(value);
    }

    public void HandleTearingBag(float time)
    {
        Haptic(VibrationManager.EHapticType.LightImpact);
        TearSound.TryPlay();
        _curTime = time;
        ResetItemHolder();
        TearHereTMP.SetActive(false);

        var entry = BagSkeleton.AnimationState!.SetAnimation(TRACK, nameof(EAnimName.blind_bag), false);
        entry.TimeScale = 0;
        entry.TrackTime = Math.Clamp(time, 0, entry.Duration);
        BagSkeleton.ApplyNow();
        if (entry.TrackTime >= MAX_TEAR_VALUE)
        {
            TearSound.Stop();
            Slider.Interactable = false;
            GameController.I!.OpenBag();
            entry.TimeScale = 1;
        }
    }

    /// <summary>The item pops out of the opened bag with a spin; lasts <see cref="POP_OUT_SECONDS"/>.</summary>
    public IEnumerator CRPlayAnimOpen(Sprite? sprite)
    {
        GameSound.I.PlaySFX(Define.SoundPath.BAG_BREAK);
        Haptic(VibrationManager.EHapticType.MediumImpact);
        ItemIMG.Sprite = sprite;
        PlayItemPopoutAnim();
        yield return new WaitForSeconds(POP_OUT_SECONDS);
    }

    /// <summary>The open-all burst; lasts <see cref="OPEN_ALL_SECONDS"/>.</summary>
    public IEnumerator CRPlayAnimOpenAll()
    {
        GameSound.I.PlaySFX(Define.SoundPath.OPEN_ALL);
        Haptic(VibrationManager.EHapticType.MediumImpact);
        ItemHolder.SceneObject.SetActive(false);
        TearHereTMP.SetActive(false);
        BagSkeleton.AnimationState!.SetAnimation(TRACK, nameof(EAnimName.blind_bag_explosion), false);
        CallLater(OPEN_ALL_FX_DELAY, FxOpenAll.Play);
        yield return new WaitForSeconds(OPEN_ALL_SECONDS);
    }

    /// <summary>A fresh bag slides in from the left; tearing is enabled after <see cref="SPAWN_SECONDS"/>.</summary>
    public IEnumerator CRSpawnBag()
    {
        _curTime = 0;
        Slider.SetValueWithoutNotify(0);
        ToggleBag(true);
        _whooshSound = GameSound.I.PlaySFX(Define.SoundPath.BAG_WHOOSH);
        ItemHolder.SceneObject.SetActive(false);
        PlayIdle();

        Bag.KillTweens();
        Bag.Position = _basePosition;
        Bag.Position = _basePosition with { X = SPAWN_FROM_X };
        Bag.TweenMoveX(_basePosition.X, SPAWN_SECONDS).SetEase(Ease.OutBack);
        TearHereTMP.SetActive(true);
        yield return new WaitForSeconds(SPAWN_SECONDS);
        Slider.Interactable = true;
    }

    /// <summary>Puts a fresh, untorn bag in place at once, ready to tear with its hint: a game ended from
    /// the settings popup may have left the last bag torn part-way or its respawn cut off.</summary>
    public void ResetBag()
    {
        StopAllTasks();
        _sequence.Kill();
        TearSound.Stop();
        _curTime = 0;
        Slider.SetValueWithoutNotify(0);
        Slider.Interactable = true;
        ResetItemHolder();
        ItemHolder.SceneObject.SetActive(false);
        PlayIdle();
        Bag.KillTweens();
        Bag.Position = _basePosition;
        ToggleBag(true);
    }

    public void ToggleDrag(bool value) => Slider.Interactable = value;

    /// <summary>Shows or hides the bag (its opacity) and the hint with it.</summary>
    public void ToggleBag(bool value)
    {
        BagSkeleton.Color = BagSkeleton.Color.WithAlpha(value ? 1 : 0);
        TearHereTMP.SetActive(value);
    }

    public void StopSound()
    {
        _whooshSound?.Stop();
        TearSound.Stop();
    }

    public void PlayItemPopoutAnim()
    {
        ItemHolder.SceneObject.SetActive(true);
        ResetItemHolder();
        ItemRise.AnchoredY = -POP_OUT_RISE_DEPTH;
        _sequence.Kill();
        _sequence = Host.Tweens.Sequence()
            .Append(ItemHolder.TweenScale(POP_OUT_SCALE, POP_OUT_SECONDS).SetEase(Ease.OutBack))
            .Join(ItemIMG.RectTransform.TweenRotate(POP_OUT_SPIN_DEGREES, POP_OUT_SPIN_SECONDS))
            .Join(ItemRise.TweenAnchorPosY(0, POP_OUT_RISE_SECONDS).SetEase(Ease.OutBack))
            .InsertCallback(POP_OUT_CLEAR_SECONDS, () => ItemWindow.Enabled = false);
    }

    protected override void Awake()
    {
        GameController.I!.BagController.DurirIzi = this;
        _basePosition = Bag.Position;
        Slider.MinValue = 0;
        Slider.MaxValue = MAX_TEAR_VALUE;
    }

    protected override void OnEnable()
    {
        Slider.OnValueChanged.AddListener(OnSliderValueChanged);
        BagSkeleton.AnimationState!.SetAnimation(TRACK, nameof(EAnimName.idle), true);
    }

    protected override void OnDisable() => Slider.OnValueChanged.RemoveListener(OnSliderValueChanged);

    private void PlayIdle()
    {
        BagSkeleton.AnimationState!.SetAnimation(TRACK, nameof(EAnimName.idle), true).TimeScale = 1;
        // The first frame after a respawn already shows the idle pose.
        BagSkeleton.ApplyNow();
    }

    // Stops the pop-out and leaves the holder invisible at the bag's mouth, inside the window; the picture unturned.
    private void ResetItemHolder()
    {
        ItemHolder.KillTweens();
        ItemIMG.RectTransform.KillTweens();
        ItemRise.KillTweens();
        ItemRise.AnchoredY = 0;
        ItemWindow.Enabled = true;
        ItemHolder.LocalPosition = Vector3.Zero;
        ItemHolder.LocalScale = Vector3.Zero;
        ItemIMG.RectTransform.LocalRotation = 0;
    }

    private static void Haptic(VibrationManager.EHapticType type) => VibrationManager.I?.Haptic(type);
}
