// UIParticleSystem: a particle emitter drawn in the canvas at its rectangle's pivot. Particles
// live in the emitter's space (y down from the pivot). With an attractor and a target rectangle,
// particles are pulled to the target's pivot and the emitter reports each arrival and the last.
using System.Numerics;
using Engine.Resources;
using Engine.UI;

namespace Engine.Particles;

public sealed class UIParticleSystem : Graphic
{
    /// <summary>Particles draw from a stream of their own: how many they draw follows the frame
    /// timing, which must not shift the game's draws.</summary>
    public const string RANDOM_STREAM = "particles";

    private static readonly Matrix3x2 FlipLocal = Matrix3x2.CreateScale(1f, -1f);
    private static readonly RendererSprite Dot = new(static () => ShapeSprites.Circle("particles/dot", 32, Rendering.Color.White));

    public UIParticleSystem()
    {
        RaycastTarget = false;
    }

    /// <summary>The share of decorative particles left for players who asked for less motion.</summary>
    public const float ReducedMotionCount = 0.4f;

    public ParticleEmitter Emitter { get; } = new();

    /// <summary>The particle picture; a soft round dot when none is set.</summary>
    public Sprite? Sprite { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Runs on real time, so particles move while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Where the attractor pulls to (its pivot); needs Emitter.Attractor.</summary>
    public RectTransform? AttractorTarget { get; set; }

    public bool IsPlaying => Emitter.IsPlaying;

    public void Play() => Emitter.Play();

    public void Stop(bool clear = false) => Emitter.Stop(clear);

    public void Clear() => Emitter.Clear();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Emitter.Play();
        }
    }

    protected override void LateUpdate()
    {
        if (Emitter.Attractor is { } attractor && AttractorTarget is not null)
        {
            var local = RectTransform.CanvasToLocal(AttractorTarget.CanvasPosition);
            attractor.Target = new Vector2(local.X, -local.Y);
        }
        var time = Host.Time;
        // Particles that fly somewhere (coins to their counter) are all kept; only decoration thins out.
        Emitter.CountScale = Emitter.Attractor is null && Host.Ui.ReducedMotion ? ReducedMotionCount : 1f;
        Emitter.Simulate(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime, Host.RandomStream(RANDOM_STREAM));
    }

    /// <summary>It moves by itself, so no frame may show what an earlier one kept.</summary>
    protected internal override bool RedrawsEveryFrame => true;

    protected internal override void Draw(UiDrawContext context)
    {
        var particles = Emitter.Particles;
        if (particles.Length == 0)
        {
            return;
        }
        var sprite = Sprite ?? Dot.For(context.Host.Renderer);
        var texture = sprite.GetTexture(context.Host);
        var source = new Rendering.Rect(0, 0, texture.Width, texture.Height);
        var toRenderer = context.LocalToCanvas * UiSpace.CanvasToRendererMatrix;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            float size = Emitter.SizeOf(particle);
            var tint = Emitter.ColorOf(particle) * Color;
            if (size <= 0 || tint.A <= 0)
            {
                continue;
            }
            // Emitter space is y down from the pivot; the graphic's local space is y up.
            var transform = FlipLocal
                * Matrix3x2.CreateRotation(-particle.Rotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(particle.Position.X, -particle.Position.Y)
                * toRenderer;
            var box = new Rendering.Rect(-size / 2f, -size / 2f, size, size);
            context.Renderer.DrawTexture(texture, source, box, transform, tint.WithAlpha(tint.A * context.Alpha));
        }
    }
}
