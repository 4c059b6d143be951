// AttractionUI: a burst of coins (at most ten) from a start point pulled into a target point one
// after another; each arrival and the last one are reported, and after the last the view closes.
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed class AttractionUI : BaseUIView
{
    public const int MAX_PARTICLES = 10;

    /// <summary>Seconds from the first coin's landing to the last's, so a panel counting per coin visibly counts up.</summary>
    public const float ARRIVAL_SPREAD = 0.6f;

    /// <summary>The longest wait between two landings, so a burst of two or three does not dawdle.</summary>
    public const float MAX_ARRIVAL_GAP = 0.15f;

    private FlyAnimationUIData _data = new();

    public UIParticleSystem Emitter { get; set; } = null!;

    /// <summary>The attractor point.</summary>
    public RectTransform TfTarget { get; set; } = null!;

    public FlyAnimationUIData Data => _data;

    /// <summary>Where the coins start and end, how many they stand for, and who hears of their arrival.</summary>
    public sealed class FlyAnimationUIData
    {
        public Vector3 StartPos;
        public Vector3 TargetPos;
        public int Amount;
        public Action? OnParticleFinish;
        public Action? OnLastParticleFinish;
    }

    /// <summary>Places the emitter and the attractor and plays one burst of min(Amount, 10) coins, landing staggered.</summary>
    public void Init(FlyAnimationUIData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        RectTransformFluent.RectOf(Emitter).Position = data.StartPos;
        TfTarget.Position = data.TargetPos;
        var emitter = Emitter.Emitter;
        int count = Math.Min(data.Amount, MAX_PARTICLES);
        emitter.Attractor!.Stagger = count > 1 ? Math.Min(ARRIVAL_SPREAD / (count - 1), MAX_ARRIVAL_GAP) : 0f;
        emitter.Bursts.Clear();
        emitter.Bursts.Add(new ParticleBurst(0f, count));
        Emitter.Play();
    }

    /// <summary>Builds the view template: a page that lets every press through, the coin emitter and its target.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<AttractionUI>(root, EUILayer.AlwaysOnTop);
        view.TfTarget = UiFactory.CreateRect(page, "Target").Sized(0, 0);
        var fx = UiFactory.CreateRect(page, "Coins").Sized(0, 0).AddComponent<UIParticleSystem>();
        fx.Sprite = new Sprite("Sprites/Particles/coin");
        fx.AttractorTarget = view.TfTarget;
        var emitter = fx.Emitter;
        emitter.Duration = 0.2f;
        emitter.Shape = ParticleShape.Circle;
        emitter.Radius = 40f;
        emitter.Direction = -90f;
        emitter.Angle = 180f;
        emitter.StartSpeed = new ParticleRange(380f, 720f);
        emitter.StartSize = new ParticleRange(72f, 96f);
        emitter.StartRotation = new ParticleRange(-25f, 25f);
        emitter.StartLifetime = new ParticleRange(2f, 2f);
        emitter.StartColor = Color.White;
        emitter.Gravity = new Vector2(0f, 300f);
        emitter.Attractor = new ParticleAttractor { Delay = 0.35f, Duration = 0.55f };
        view.Emitter = fx;
    }

    protected override void Awake()
    {
        Emitter.Emitter.ParticleReached += OnParticleReached;
        Emitter.Emitter.LastParticleReached += OnLastParticleReached;
    }

    protected override void OnDestroy()
    {
        Emitter.Emitter.ParticleReached -= OnParticleReached;
        Emitter.Emitter.LastParticleReached -= OnLastParticleReached;
    }

    private void OnParticleReached() => _data.OnParticleFinish?.Invoke();

    private void OnLastParticleReached()
    {
        _data.OnLastParticleFinish?.Invoke();
        CloseSelf(false);
    }
}
