// DurirIziTutorialUI: the first-bag tutorial. It dims the gameplay screen and lays its own bag over
// the hidden real one; the drag scrubs the tearing animation, and a full tear opens the round's
// first bag and closes the tutorial shortly after. A finger that lifts short of the end brings the
// hand and the hint back, so the player is told to go on.
using DivavAro.Gameplay;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class DurirIziTutorialUI : BaseUIView
{
    public const float MAX_TEAR_VALUE = 0.31f;
    public const float BACKGROUND_ALPHA = 240f / 255f;
    public const float CLOSE_DELAY = 0.49f;

    private const int TRACK = 0;

    private float _curTime;

    public Image BgIMG { get; set; } = null!;

    public SkeletonGraphic BagSkeleton { get; set; } = null!;

    public Slider Slider { get; set; } = null!;

    public SceneObject TearHereTMP { get; set; } = null!;

    public TearSound TearSound { get; set; } = null!;

    /// <summary>The gameplay screen found open when the tutorial opened, if any.</summary>
    public GameplayMenuUI? GameplayMenu { get; private set; }

    /// <summary>The furthest tear reached; it is kept when the same instance opens again.</summary>
    public float CurTime => _curTime;

    /// <summary>The object of the tutorial bag, laid over the real one.</summary>
    internal RectTransform BagRoot { get; set; } = null!;

    internal SceneObject Hand { get; set; } = null!;

    public override void OnOpen()
    {
        BgIMG.Color = BgIMG.Color.WithAlpha(BACKGROUND_ALPHA);
        GameplayMenu = GameplayMenuUI.GetOpened();
        if (GameplayMenu is not null)
        {
            GameplayMenu.ToggleBag(false);
            CoverBag(GameplayMenu.DurirIziUI);
        }
        Slider.OnValueChanged.AddListener(OnSliderValueChanged);
        Slider.OnReleased.AddListener(OnSliderReleased);
        Slider.MinValue = 0;
        Slider.MaxValue = MAX_TEAR_VALUE;
        Slider.Interactable = true;
        BagSkeleton.AnimationState!.ClearTracks();
        BagSkeleton.Skeleton!.SetToSetupPose();
        BagSkeleton.Skeleton.UpdateWorldTransform();
        TearHereTMP.SetActive(true);
        Hand.SetActive(true);
    }

    public override void OnClose()
    {
        Slider.OnValueChanged.RemoveListener(OnSliderValueChanged);
        Slider.OnReleased.RemoveListener(OnSliderReleased);
    }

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

    // Once the bag opens the slider takes no more input, and the hint stays away.
    private void OnSliderReleased()
    {
        if (Slider.Interactable)
        {
            TearHereTMP.SetActive(true);
            Hand.SetActive(true);
        }
    }

    public void HandleTearingBag(float time)
    {
        VibrationManager.I?.Haptic(VibrationManager.EHapticType.LightImpact);
        TearSound.TryPlay();
        _curTime = time;
        TearHereTMP.SetActive(false);
        Hand.SetActive(false);

        var entry = BagSkeleton.AnimationState!.SetAnimation(TRACK, nameof(DurirIziUI.EAnimName.blind_bag), false);
        entry.TimeScale = 0;
        entry.TrackTime = Math.Clamp(time, 0, entry.Duration);
        BagSkeleton.ApplyNow();
        if (entry.TrackTime < MAX_TEAR_VALUE)
        {
            return;
        }
        TearSound.Stop();
        BgIMG.Color = BgIMG.Color.WithAlpha(0);
        Slider.Interactable = false;
        entry.TimeScale = 1;
        GameController.I!.OpenBag();
        CallLater(CLOSE_DELAY, () => CloseSelf(false));
    }

    // The tutorial bag takes the real bag's place and size, so the opening carries on seamlessly.
    private void CoverBag(DurirIziUI bag)
    {
        var real = RectTransformFluent.RectOf(bag);
        BagRoot.Position = real.Position;
        BagRoot.LocalScale = real.LocalScale;
    }
}
