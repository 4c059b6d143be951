// The lucky gift box skeleton: opens in one, two or three stages (lid pops, bow and ribbons fly,
// confetti and sparkles), each followed by a looping idle of its opened state.
using static ContentGen.Bags.Keys;

namespace ContentGen.Bags;

/// <summary>
/// Builds the gift box skeleton and its seven animations: one closed idle, plus an opening and a
/// looping opened state for each of three stages. Open and Opened read the same row of Stages, so
/// an opening ends in the pose its loop starts from. Each timeline begins with Closed, which keys
/// the shut box at time 0; later keys are appended, and where a timeline brings its own time 0 key
/// for such a list it clears the list first. Bow, ribbon and sparkle poses are written out in both
/// places and must be kept equal by hand.
/// </summary>
internal static class LuckyBag
{
    /// <summary>
    /// Has to outlast the last key of an opening, the third sparkle's at 1.61 s.
    /// </summary>
    public const float OpenLength = 1.667f;
    private const int Confetti = 8;
    /// <summary>
    /// SparkleSpots needs an entry for each sparkle, since Build indexes it by number; a higher
    /// count without a new spot throws.
    /// </summary>
    private const int Sparkles = 3;

    /// <summary>Where the lid rests after each stage (x, y, angle) and how big the glow grows.</summary>
    private static readonly (float X, float Y, float Angle, float Glow)[] Stages =
    [
        (0f, 110f, 8f, 0.9f), (-40f, 220f, -14f, 1.3f), (-190f, 330f, -30f, 1.7f),
    ];

    private static readonly (float X, float Y)[] SparkleSpots = [(-190f, 420f), (200f, 470f), (40f, 600f)];

    public static SkeletonData Build()
    {
        var s = new SkeletonData("lucky_bag", 600, 760);
        // The lid bone sits at 330, the top edge of the drawn box: its middle at 175 plus 165,
        // less a margin of 10. The bow is a child of the lid and goes wherever it goes, but the
        // ribbons belong to the box and stay behind.
        s.Bones.AddRange(
        [
            new("root", null), new("shadow", "root", 0, 20), new("box", "root"), new("glow", "box", 0, 360),
            new("body", "box", 0, 175), new("ribbon_l", "box", -70, 330), new("ribbon_r", "box", 70, 330),
            new("lid", "box", 0, 330), new("bow", "lid", 0, 118),
        ]);
        for (var i = 1; i <= Confetti; i++)
        {
            s.Bones.Add(new($"confetti_{i}", "box", 0, 380));
        }

        for (var i = 1; i <= Sparkles; i++)
        {
            s.Bones.Add(new($"sparkle_{i}", "box", SparkleSpots[i - 1].X, SparkleSpots[i - 1].Y));
        }

        s.Slots.AddRange(
        [
            new("shadow", "shadow", "shadow"), new("glow", "glow", "glow", Clear), new("ribbon_l", "ribbon_l", null),
            new("ribbon_r", "ribbon_r", null), new("body", "body", "body"), new("lid", "lid", "lid"), new("bow", "bow", "bow"),
        ]);
        for (var i = 1; i <= Confetti; i++)
        {
            s.Slots.Add(new($"confetti_{i}", $"confetti_{i}", null));
        }

        for (var i = 1; i <= Sparkles; i++)
        {
            s.Slots.Add(new($"sparkle_{i}", $"sparkle_{i}", null));
        }

        Skin(s);
        s.Animations["idle"] = Idle();
        for (var stage = 1; stage <= Stages.Length; stage++)
        {
            s.Animations[$"open_gift_{stage}"] = Open(stage);
            s.Animations[$"open_gift_{stage}_idle"] = Opened(stage);
        }

        return s;
    }

    private static void Skin(SkeletonData s)
    {
        s.Attach("default", "shadow", "shadow", new("Sprites/Bags/shadow", 460, 84));
        s.Attach("default", "glow", "glow", new("Sprites/Bags/glow", 460, 460));
        s.Attach("default", "body", "body", new("Sprites/Bags/gift_box", 440, 330));
        s.Attach("default", "lid", "lid", new("Sprites/Bags/gift_lid", 490, 140, 0, 60));
        s.Attach("default", "bow", "bow", new("Sprites/Bags/gift_bow", 260, 170, 0, 60));
        // One picture serves both sides, tilted 20 degrees each way. The streamer's lower end lies
        // 80 below the picture's middle, so the offset brings it to the bone before the tilt.
        s.Attach("default", "ribbon_l", "ribbon", new("Sprites/Bags/gift_ribbon", 70, 180, 0, 80, 20));
        s.Attach("default", "ribbon_r", "ribbon", new("Sprites/Bags/gift_ribbon", 70, 180, 0, 80, -20));
        for (var i = 1; i <= Confetti; i++)
        {
            s.Attach("default", $"confetti_{i}", "confetti", new($"Sprites/Particles/confetti_{((i - 1) % 6) + 1}", 56, 56));
        }

        for (var i = 1; i <= Sparkles; i++)
        {
            s.Attach("default", $"sparkle_{i}", "sparkle", new("Sprites/Particles/sparkle", 120, 120));
        }
    }

    /// <summary>Keys the parts an opening moves back to the closed box at time 0.</summary>
    private static void Closed(AnimationData a)
    {
        a.Bone("lid").Translate.Add(V(0, 0, 0));
        a.Bone("lid").Rotate.Add(A(0, 0));
        a.Bone("bow").Translate.Add(V(0, 0, 0));
        a.Bone("bow").Rotate.Add(A(0, 0));
        a.Bone("glow").Scale.Add(S(0, 0.4f));
        a.Slot("glow").Color.Add(C(0, Clear));
        // Ribbons, confetti and sparkles are merely hidden; their poses are left alone, so a
        // timeline that shows one must key its pose itself.
        foreach (var slot in new[] { "ribbon_l", "ribbon_r" })
        {
            a.Slot(slot).Attachment.Add(new(0, null));
        }

        for (var i = 1; i <= Confetti; i++)
        {
            a.Slot($"confetti_{i}").Attachment.Add(new(0, null));
        }

        for (var i = 1; i <= Sparkles; i++)
        {
            a.Slot($"sparkle_{i}").Attachment.Add(new(0, null));
        }
    }

    private static AnimationData Idle()
    {
        var a = new AnimationData(1.2f);
        Closed(a);
        // The box wobbles until 0.45 s, gives a small squash around 0.65 s and rests until the
        // loop restarts at 1.2 s.
        a.Bone("box").Rotate.AddRange([A(0, 0, "smooth"), A(0.15f, -3, "smooth"), A(0.3f, 3, "smooth"), A(0.45f, 0), A(1.2f, 0)]);
        a.Bone("box").Scale.AddRange([S(0, 1), S(0.5f, 1, "smooth"), V(0.65f, 1.04f, 0.96f, "smooth"), S(0.8f, 1)]);
        a.Bone("lid").Translate.Clear();
        a.Bone("lid").Translate.AddRange([V(0, 0, 0), V(0.1f, 0, 0, "smooth"), V(0.25f, 0, 16, "smooth"), V(0.4f, 0, 0)]);
        return a;
    }

    private static AnimationData Open(int stage)
    {
        var (lx, ly, angle, glow) = Stages[stage - 1];
        var a = new AnimationData(OpenLength);
        Closed(a);
        a.Bone("box").Rotate.Add(A(0, 0));
        a.Bone("box").Scale.AddRange([S(0, 1, "smooth"), V(0.3f, 1.1f, 0.9f, "smooth"), V(0.45f, 0.95f, 1.06f, "smooth"), S(0.65f, 1)]);
        var lid = a.Bone("lid");
        // Closed's key at 0 stays as the start. The lid dips 8 as the box squashes, overshoots,
        // then settles: for stage 2 it goes to (-44, 260) at -16.8 degrees, then to (-40, 220) at
        // -14.
        lid.Translate.AddRange([V(0.3f, 0, -8, "smooth"), V(0.55f, lx * 1.1f, ly + 40f, "smooth"), V(0.8f, lx, ly)]);
        lid.Rotate.AddRange([A(0.3f, 0, "smooth"), A(0.55f, angle * 1.2f, "smooth"), A(0.8f, angle)]);
        a.Slot("glow").Color.AddRange([C(0.4f, Clear, "smooth"), C(0.8f, Opaque)]);
        a.Bone("glow").Scale.AddRange([S(0.4f, 0.4f, "smooth"), S(0.9f, glow * 1.1f, "smooth"), S(1.3f, glow)]);
        if (stage >= 2)
        {
            FlyBowAndRibbons(a, stage, 0.45f);
        }

        if (stage == 3)
        {
            ConfettiBurst(a);
            for (var i = 1; i <= Sparkles; i++)
            {
                // Sparkles pop in turn at 0.92, 1.04 and 1.16 s; scale is held at 0 until then so
                // each grows from nothing.
                var t = 0.8f + (i * 0.12f);
                a.Slot($"sparkle_{i}").Attachment.Add(new(t, "sparkle"));
                a.Bone($"sparkle_{i}").Scale.AddRange([S(0, 0), S(t, 0, "smooth"), S(t + 0.25f, 1.2f, "smooth"), S(t + 0.45f, 1)]);
            }
        }

        return a;
    }

    private static void FlyBowAndRibbons(AnimationData a, int stage, float t)
    {
        // Stage 3 throws them 1.8 times as far: the bow 162 each way from its place on the moving
        // lid, the ribbons 270 sideways and 198 up. The ribbons' turn is not scaled.
        var far = stage == 3 ? 1.8f : 1f;
        a.Bone("bow").Translate.AddRange([V(t, 0, 0, "smooth"), V(t + 0.45f, 90f * far, 90f * far)]);
        a.Bone("bow").Rotate.AddRange([A(t, 0, "smooth"), A(t + 0.45f, 24f * far)]);
        foreach (var (slot, side) in new[] { ("ribbon_l", -1f), ("ribbon_r", 1f) })
        {
            a.Slot(slot).Attachment.Add(new(t + 0.05f, "ribbon"));
            a.Bone(slot).Translate.AddRange([V(0, 0, 0), V(t + 0.05f, 0, 0, "smooth"), V(t + 0.55f, side * 150f * far, 110f * far)]);
            a.Bone(slot).Rotate.AddRange([A(0, 0), A(t + 0.05f, 0, "smooth"), A(t + 0.55f, side * -40f)]);
        }
    }

    private static void ConfettiBurst(AnimationData a)
    {
        for (var i = 1; i <= Confetti; i++)
        {
            var (dx, dy) = Spray(i - 1, Confetti, 380f);
            var piece = a.Bone($"confetti_{i}");
            a.Slot($"confetti_{i}").Attachment.Add(new(0.55f, "confetti"));
            // Piece 1 reaches about (286, 104) at 0.85 s, then falls to 220 lower by 1.5 s while
            // it drifts on outwards; the fade from 1.2 s ends at that same moment.
            piece.Translate.AddRange([V(0, 0, 0), V(0.55f, 0, 0), V(0.85f, dx, dy, "smooth"), V(1.5f, dx * 1.2f, dy - 220f)]);
            piece.Rotate.AddRange([A(0, 0), A(0.55f, 0), A(1.5f, i % 2 == 0 ? 500 : -500)]);
            a.Slot($"confetti_{i}").Color.AddRange([C(0, Opaque), C(1.2f, Opaque), C(1.5f, Clear)]);
        }
    }

    /// <summary>The opened state of a stage, looping: the lid floats, the glow breathes, ribbons and sparkles sway.</summary>
    private static AnimationData Opened(int stage)
    {
        var (lx, ly, angle, glow) = Stages[stage - 1];
        var a = new AnimationData(1.2f);
        Closed(a);
        var lid = a.Bone("lid");
        // Without this, Closed's key would remain and the list would hold two poses for time 0.
        lid.Translate.Clear();
        lid.Translate.AddRange([V(0, lx, ly, "smooth"), V(0.6f, lx, ly + 14f, "smooth"), V(1.2f, lx, ly)]);
        lid.Rotate.Clear();
        lid.Rotate.AddRange([A(0, angle, "smooth"), A(0.6f, angle + 3f, "smooth"), A(1.2f, angle)]);
        a.Slot("glow").Color.Clear();
        a.Slot("glow").Color.Add(C(0, Opaque));
        a.Bone("glow").Scale.Clear();
        a.Bone("glow").Scale.AddRange([S(0, glow, "smooth"), S(0.6f, glow * 1.08f, "smooth"), S(1.2f, glow)]);
        if (stage >= 2)
        {
            // These poses repeat the end of FlyBowAndRibbons, including the 1.8; change one
            // without the other and the parts jump when the loop takes over.
            var far = stage == 3 ? 1.8f : 1f;
            a.Bone("bow").Translate.Clear();
            a.Bone("bow").Translate.Add(V(0, 90f * far, 90f * far));
            a.Bone("bow").Rotate.Clear();
            a.Bone("bow").Rotate.Add(A(0, 24f * far));
            foreach (var (slot, side) in new[] { ("ribbon_l", -1f), ("ribbon_r", 1f) })
            {
                a.Slot(slot).Attachment.Clear();
                a.Slot(slot).Attachment.Add(new(0, "ribbon"));
                // No Clear is needed here, as Closed does not key the ribbon bones.
                a.Bone(slot).Translate.Add(V(0, side * 150f * far, 110f * far));
                a.Bone(slot).Rotate.AddRange([A(0, side * -40f, "smooth"), A(0.6f, side * -28f, "smooth"), A(1.2f, side * -40f)]);
            }
        }

        if (stage == 3)
        {
            for (var i = 1; i <= Sparkles; i++)
            {
                a.Slot($"sparkle_{i}").Attachment.Clear();
                a.Slot($"sparkle_{i}").Attachment.Add(new(0, "sparkle"));
                // Each sparkle dips at 0.3, 0.6 or 0.9 s and peaks at 0.7, 1.0 or 1.1 s; for the
                // third, Min cuts 1.3 back to 1.1.
                var phase = i * 0.3f;
                // The peak stays inside the 1.2 s loop, so the keys never go back in time.
                a.Bone($"sparkle_{i}").Scale.AddRange([S(0, 1), S(phase, 0.6f, "smooth"), S(MathF.Min(phase + 0.4f, 1.1f), 1.15f, "smooth"), S(1.2f, 1)]);
            }
        }

        return a;
    }
}
