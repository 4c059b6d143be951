// MediaGallerySection: the gallery's media corner: a sample skeleton playing its idle, a
// looping sparkle emitter, coins pulled to a target by the attractor, a shine sweeping a
// button, and a button that plays the sample sound.
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.App.Gallery;

/// <summary>
/// Builds a panel of animated and audible samples. Build creates the panel and its title, then runs
/// four steps that do not depend on each other and place their widgets from the panel's corners.
/// The skeleton, both emitters and the shine are started while building, so they need no further
/// call; the sound waits for a click. Pictures and the clip are looked up through the host of the
/// widgets, so the parent has to belong to one.
/// </summary>
public static class MediaGallerySection
{
    /// <summary>
    /// Sample paths carry no file extension; the loaders receive them as they are.
    /// </summary>
    public const string SampleSkeleton = "Samples/sample_bunny";
    public const string SampleSound = "Samples/pop";

    /// <summary>Adds the media panel under <paramref name="parent"/> (the gallery's page column).</summary>
    public static void Build(Component parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var panel = UiFactory.CreatePanel(parent, "Media", GalleryArt.Panel, 984, 760).Place(AnchorPreset.BottomCenter, 0, 180);
        // The insets leave a strip of 760 - 30 - 660 = 70 units at the top for the title.
        UiFactory.CreateText(panel, "Title", "Media: skeleton, particles, shine, sound", 44, GalleryArt.Plum, TextAnchor.UpperCenter)
            .Stretched(left: 40, right: 40, top: 30, bottom: 660);
        AddSkeleton(panel);
        AddSparkles(panel);
        AddCoins(panel);
        AddShineAndSound(panel);
    }

    private static void AddSkeleton(Image panel)
    {
        var skeleton = UiFactory.CreateRect(panel, "Skeleton").Sized(360, 420).Place(AnchorPreset.BottomLeft, 50, 50)
            .AddComponent<SkeletonGraphic>();
        skeleton.Load(SampleSkeleton);
        // Load has to come first: the animation state is taken as present here without a check.
        // Track 0 then loops "idle".
        skeleton.AnimationState!.SetAnimation(0, "idle", true);
    }

    private static void AddSparkles(Image panel)
    {
        var sparkles = UiFactory.CreateRect(panel, "Sparkles").Place(AnchorPreset.BottomLeft, 230, 280).AddComponent<UIParticleSystem>();
        sparkles.Sprite = Picture(panel, "Sprites/Particles/sparkle");
        var emitter = sparkles.Emitter;
        emitter.Looping = true;
        // With lifetimes of 0.8 to 1.4 s, about 14 * 1.1 = 15 sparkles are alive at a time.
        emitter.EmissionRate = 14;
        emitter.Shape = ParticleShape.Circle;
        emitter.Radius = 150;
        emitter.StartSpeed = new ParticleRange(20, 60);
        emitter.StartSize = new ParticleRange(24, 48);
        emitter.StartLifetime = new ParticleRange(0.8f, 1.4f);
        emitter.StartColor = new ParticleColorRange(Color.FromHex("#FFF2A8"), Color.FromHex("#FFB6E1"));
        // White keys leave the start colour's tint alone and change only the opacity: a sparkle
        // living 1 s fades in until 0.2 s, then out until its end.
        emitter.ColorOverLifetime = new ParticleGradient((0, Color.White.WithAlpha(0)), (0.2f, Color.White), (1, Color.White.WithAlpha(0)));
        sparkles.PlayOnEnable = true;
        sparkles.Play();
    }

    private static void AddCoins(Image panel)
    {
        // Made before the emitter, which needs its transform as the attractor's target. Without
        // coin art the target shows the button sprite, so there is still something to fly to.
        var target = UiFactory.CreateImage(panel, "CoinTarget", Picture(panel, "Sprites/Particles/coin") ?? GalleryArt.PrimaryButton).Sized(90, 90)
            .Place(AnchorPreset.TopRight, -80, -120);
        var coins = UiFactory.CreateRect(panel, "Coins").Place(AnchorPreset.BottomRight, -240, 260).AddComponent<UIParticleSystem>();
        coins.Sprite = Picture(panel, "Sprites/Particles/coin");
        coins.AttractorTarget = target.RectTransform;
        var emitter = coins.Emitter;
        emitter.Looping = true;
        emitter.Duration = 2;
        // Ten coins leave together at the start of each 2 s cycle; no emission rate is set here.
        emitter.Bursts.Add(new ParticleBurst(0, 10));
        emitter.Shape = ParticleShape.Cone;
        emitter.Angle = 60;
        emitter.StartSpeed = new ParticleRange(200, 420);
        emitter.StartSize = 56;
        emitter.Gravity = new Vector2(0, 500);
        // The pull begins at 0.35 s, after the coins have spread, and ends at 0.35 + 0.7 = 1.05 s,
        // well inside the 2 s cycle.
        emitter.Attractor = new ParticleAttractor { Delay = 0.35f, Duration = 0.7f };
        coins.Play();
    }

    // The particle art may not be in Content yet: the emitter then draws its own soft dots.
    private static Sprite? Picture(Image panel, string path) =>
        panel.Host.Content.Find(path, ".png") is null ? null : new Sprite(path);

    private static void AddShineAndSound(Image panel)
    {
        var button = UiFactory.CreatePanel(panel, "SoundButton", GalleryArt.PrimaryButton, 380, 140).Place(AnchorPreset.BottomRight, -60, 60);
        UiFactory.CreateText(button, "Label", "Play sound", 48, Color.White).Stretched();
        var shine = UiFactory.CreateRect(button, "Shine").Stretched().AddComponent<Shine>();
        shine.Loop = true;
        shine.Play();
        var source = button.AddComponent<AudioSource>();
        // The clip is loaded once while building, so a click only has to play it.
        source.Clip = button.Host.Audio.LoadClip(SampleSound);
        // The handler ignores clicks while its Source is null, so the source must be handed over
        // here.
        button.AddComponent<MediaSoundButton>().Source = source;
    }
}
