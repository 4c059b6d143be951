// The blind bag skeleton: foil pouch, tear strip, label, question mark, glow and confetti, with
// the idle bob, the scrubbed tear and the open-all burst.
using static ContentGen.Bags.Keys;

namespace ContentGen.Bags;

internal static class BlindBag
{
    public const float TearEnd = 0.31f;
    private const int Confetti = 10;
    private static readonly string[] FadingSlots = ["body", "label", "question", "top", "shadow"];

    public static SkeletonData Build(string name)
    {
        var s = new SkeletonData(name, 600, 800);
        s.Bones.AddRange(
        [
            new("root", null), new("shadow", "root", 0, 22), new("bag", "root"),
            new("body", "bag", 0, 330), new("label", "body", 0, -150), new("question", "body", 0, 60),
            new("opening", "bag", 0, 616), new("glow", "bag", 0, 640), new("top", "bag", 250, 612),
        ]);
        for (var i = 1; i <= Confetti; i++)
        {
            s.Bones.Add(new($"confetti_{i}", "bag", 0, 440));
        }

        s.Slots.AddRange(
        [
            new("shadow", "shadow", "shadow"), new("body", "body", "body"), new("label", "label", "label"),
            new("question", "question", "question"), new("opening", "opening", null), new("glow", "glow", "glow", Clear),
            new("top", "top", "top"),
        ]);
        for (var i = 1; i <= Confetti; i++)
        {
            s.Slots.Add(new($"confetti_{i}", $"confetti_{i}", null));
        }

        Skins(s);
        s.Animations["idle"] = Idle();
        s.Animations["blind_bag"] = Tear();
        s.Animations["blind_bag_explosion"] = Burst();
        return s;
    }

    private static void Skins(SkeletonData s)
    {
        Foil(s, "default", "pink", "en");
        s.Attach("default", "shadow", "shadow", new("Sprites/Bags/shadow", 440, 80));
        s.Attach("default", "question", "question", new("Sprites/Bags/question", 220, 280));
        s.Attach("default", "opening", "opening", new("Sprites/Bags/opening", 480, 90));
        s.Attach("default", "glow", "glow", new("Sprites/Bags/glow", 420, 420));
        for (var i = 1; i <= Confetti; i++)
        {
            s.Attach("default", $"confetti_{i}", "confetti", new($"Sprites/Particles/confetti_{((i - 1) % 6) + 1}", 56, 56));
        }

        foreach (var (foil, _) in BagParts.Foils)
        {
            foreach (var (code, _) in BagParts.Labels)
            {
                Foil(s, $"bag_{foil}_{code}", foil, code);
            }
        }
    }

    private static void Foil(SkeletonData s, string skin, string foil, string code)
    {
        s.Attach(skin, "body", "body", new($"Sprites/Bags/body_{foil}", BagParts.BodyW, BagParts.BodyH));
        s.Attach(skin, "top", "top", new($"Sprites/Bags/top_{foil}", BagParts.TopW, BagParts.TopH, -250, 67));
        s.Attach(skin, "label", "label", new($"Sprites/Bags/label_{foil}_{code}", 380, 130));
    }

    /// <summary>Keys every part back to its resting state at time 0, so any animation starts clean.</summary>
    private static void Rest(AnimationData a, bool strip = true)
    {
        if (strip)
        {
            a.Bone("top").Translate.Add(V(0, 0, 0));
            a.Bone("top").Rotate.Add(A(0, 0));
            a.Slot("top").Color.Add(C(0, Opaque));
        }

        a.Slot("opening").Attachment.Add(new(0, null));
        for (var i = 1; i <= Confetti; i++)
        {
            a.Slot($"confetti_{i}").Attachment.Add(new(0, null));
        }
    }

    private static AnimationData Idle()
    {
        var a = new AnimationData(1.2f);
        Rest(a);
        var bag = a.Bone("bag");
        bag.Translate.AddRange([V(0, 0, 0, "smooth"), V(0.6f, 0, 16, "smooth"), V(1.2f, 0, 0)]);
        bag.Scale.AddRange([V(0, 1.03f, 0.97f, "smooth"), V(0.6f, 0.98f, 1.03f, "smooth"), V(1.2f, 1.03f, 0.97f)]);
        bag.Rotate.Add(A(0, 0));
        a.Bone("shadow").Scale.AddRange([S(0, 1, "smooth"), S(0.6f, 0.88f, "smooth"), S(1.2f, 1)]);
        a.Bone("question").Scale.AddRange([S(0, 1, "smooth"), S(0.6f, 1.06f, "smooth"), S(1.2f, 1)]);
        a.Slot("glow").Color.Add(C(0, Clear));
        foreach (var slot in FadingSlots)
        {
            a.Slot(slot).Color.Add(C(0, Opaque));
        }

        return a;
    }

    /// <summary>The tear: the strip peels off along the line and is clear of the bag at 0.31 s, then a glow rises.</summary>
    private static AnimationData Tear()
    {
        var a = new AnimationData(1.0f);
        Rest(a, false);
        var top = a.Bone("top");
        top.Rotate.AddRange([A(0, 0), A(0.16f, -14), A(TearEnd, -20, "smooth"), A(0.7f, -75)]);
        top.Translate.AddRange([V(0, 0, 0), V(0.16f, 4, 14), V(TearEnd, 24, 58, "smooth"), V(0.7f, 320, 240)]);
        a.Slot("top").Color.AddRange([C(0, Opaque), C(0.45f, Opaque), C(0.7f, Clear)]);
        a.Slot("opening").Attachment.Add(new(0.12f, "opening"));
        a.Slot("glow").Color.AddRange([C(0, Clear), C(TearEnd, Clear, "smooth"), C(0.55f, Opaque), C(1.0f, "#FFFFFFD0")]);
        a.Bone("glow").Scale.AddRange([S(0, 0.3f), S(TearEnd, 0.3f, "smooth"), S(0.6f, 1.25f, "smooth"), S(1.0f, 1.1f)]);
        var bag = a.Bone("bag");
        bag.Rotate.AddRange([A(0, 0), A(TearEnd, -2.5f, "smooth"), A(0.5f, 1.5f, "smooth"), A(0.7f, 0)]);
        bag.Scale.AddRange([S(0, 1), S(TearEnd, 1, "smooth"), V(0.42f, 1.05f, 0.95f, "smooth"), S(0.6f, 1)]);
        bag.Translate.Add(V(0, 0, 0));
        a.Bone("question").Scale.AddRange([S(0, 1), S(TearEnd, 1, "smooth"), S(0.5f, 1.15f, "smooth"), S(0.7f, 1)]);
        a.Bone("shadow").Scale.Add(S(0, 1));
        foreach (var slot in FadingSlots.Where(x => x != "top"))
        {
            a.Slot(slot).Color.Add(C(0, Opaque));
        }

        return a;
    }

    /// <summary>The open-all burst: the bag puffs up, shakes, and bursts into confetti with a flash.</summary>
    private static AnimationData Burst()
    {
        var a = new AnimationData(1.2f);
        Rest(a);
        var bag = a.Bone("bag");
        bag.Translate.Add(V(0, 0, 0));
        bag.Scale.AddRange([S(0, 1, "smooth"), S(0.35f, 1.16f), S(0.7f, 1.22f, "smooth"), S(0.82f, 1.4f)]);
        bag.Rotate.Add(A(0, 0));
        float[] shake = [0, 6, -6, 6, -6, 5, -5, 0];
        for (var i = 0; i < shake.Length; i++)
        {
            bag.Rotate.Add(A(0.35f + (i * 0.05f), shake[i]));
        }

        foreach (var slot in FadingSlots)
        {
            a.Slot(slot).Color.AddRange([C(0, Opaque), C(0.7f, Opaque), C(0.82f, Clear)]);
        }

        a.Slot("glow").Color.AddRange([C(0, Clear), C(0.55f, Clear), C(0.72f, Opaque), C(1.2f, Clear)]);
        a.Bone("glow").Scale.AddRange([S(0, 0.5f), S(0.6f, 0.5f, "smooth"), S(0.85f, 2.2f), S(1.2f, 2.6f)]);
        for (var i = 1; i <= Confetti; i++)
        {
            var (dx, dy) = Spray(i - 1, Confetti, 420f);
            var piece = a.Bone($"confetti_{i}");
            a.Slot($"confetti_{i}").Attachment.Add(new(0.7f, "confetti"));
            piece.Translate.AddRange([V(0, 0, 0), V(0.7f, 0, 0), V(0.95f, dx, dy, "smooth"), V(1.2f, dx * 1.15f, dy - 140f)]);
            piece.Rotate.AddRange([A(0, 0), A(0.7f, 0), A(1.2f, i % 2 == 0 ? 540 : -540)]);
            piece.Scale.AddRange([S(0, 1), S(0.7f, 0.6f), S(0.9f, 1.3f)]);
            a.Slot($"confetti_{i}").Color.AddRange([C(0, Opaque), C(1.0f, Opaque), C(1.2f, Clear)]);
        }

        return a;
    }
}
