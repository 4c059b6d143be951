// The blind and tutorial bag skeletons: foil pouch, three-piece tear strip, label, question mark, mouth,
// light and confetti, with the idle bob, the scrubbed tear and the open-all burst.
using static ContentGen.Bags.Keys;

namespace ContentGen.Bags;

/// <summary>
/// Builds the skeleton and the three timelines that the blind and tutorial bags share. Build adds
/// the bones, then the slots, then the skins through Skins and Dress, and last the Idle, Tear and
/// Burst animations; all of them refer to one another by name strings, so a renamed bone or slot
/// must change everywhere. Each animation calls Rest first, because it writes keys at time 0 and
/// the methods append later keys behind them. Positions on the pouch derive from its picture
/// coordinates, turned into skeleton units with y pointing up.
/// </summary>
internal static class BlindBag
{
    public const float TearEnd = 0.31f;
    /// <summary>
    /// Must be at least 2, because Spray divides by the count minus one.
    /// </summary>
    private const int Confetti = 10;
    /// <summary>
    /// The slots Burst fades out. Idle and Tear key them opaque at time 0 so a bag reused after a
    /// burst is visible again; a part added to Burst's fade belongs here.
    /// </summary>
    private static readonly string[] FadingSlots = ["body", "label", "question", "top_r", "top_m", "top_l", "shadow"];

    /// <summary>The blind bag ("blind_bag") or, for any other name, the tutorial bag in its rainbow foil.</summary>
    public static SkeletonData Build(string name)
    {
        var tutorial = name != "blind_bag";
        var s = new SkeletonData(name, 600, 800);
        // Picture y runs down from the pouch's top and skeleton y runs up, hence the subtraction;
        // X likewise shifts picture x so that the pouch's middle becomes 0.
        var tear = Pouch.SkeletonTop - Pouch.Tear;
        float X(float pictureX) => pictureX - (Pouch.W / 2f);
        // Each bone's position is relative to its parent. The strip is a chain hinged from the far
        // end: top holds top_m, which holds top_l, so turning or moving top carries the others.
        // Only top needs X, as the difference of two hinges is the same in either coordinate
        // system.
        s.Bones.AddRange(
        [
            new("root", null), new("shadow", "root", 0, 22), new("bag", "root"),
            new("body", "bag", 0, 330), new("label", "body", 0, -135), new("question", "body", 0, 92),
            new("opening", "bag", 0, tear), new("rays", "bag", 0, tear), new("glow", "bag", 0, tear + 30),
            new("top", "bag", X(Pouch.Hinges[2]), tear), new("top_m", "top", Pouch.Hinges[1] - Pouch.Hinges[2]),
            new("top_l", "top_m", Pouch.Hinges[0] - Pouch.Hinges[1]), new("rip", "bag", X(Pouch.TearFrom), tear),
        ]);
        for (var i = 1; i <= Confetti; i++)
        {
            s.Bones.Add(new($"confetti_{i}", "bag", 0, 440));
        }

        // There is no bone named top_r: that slot hangs on top, the root of the strip chain.
        // Opening, rip and confetti start without an attachment, while rays and glow have theirs
        // but start clear.
        s.Slots.AddRange(
        [
            new("shadow", "shadow", "shadow"), new("opening", "opening", null), new("rays", "rays", "rays", Clear),
            new("glow", "glow", "glow", Clear), new("body", "body", "body"), new("label", "label", "label"),
            new("question", "question", "question"), new("top_r", "top", "top_r"), new("top_m", "top_m", "top_m"),
            new("top_l", "top_l", "top_l"), new("rip", "rip", null),
        ]);
        for (var i = 1; i <= Confetti; i++)
        {
            s.Slots.Add(new($"confetti_{i}", $"confetti_{i}", null));
        }

        Skins(s, tutorial);
        s.Animations["idle"] = Idle();
        s.Animations["blind_bag"] = Tear();
        s.Animations["blind_bag_explosion"] = Burst();
        return s;
    }

    private static void Skins(SkeletonData s, bool tutorial)
    {
        var first = tutorial ? BagParts.Tutorial : BagParts.Foils[0];
        Dress(s, "default", first, BagParts.MotifLabel);
        s.Attach("default", "shadow", "shadow", new("Sprites/Bags/shadow", 440, 80));
        s.Attach("default", "question", "question", new("Sprites/Bags/question", 240, 300));
        // The lip lies 84 - 60 = 24 below the picture's middle, so raising the picture by 24 puts
        // the lip exactly on the opening bone at the tear line.
        s.Attach("default", "opening", "opening", new("Sprites/Bags/opening", 500, BagParts.OpeningH, 0, BagParts.OpeningLip - (BagParts.OpeningH / 2f)));
        s.Attach("default", "rays", "rays", new("Sprites/Bags/rays", 640, 520, 0, 260));
        s.Attach("default", "glow", "glow", new("Sprites/Bags/glow", 420, 420));
        s.Attach("default", "rip", "rip", new("Sprites/Particles/sparkle", 110, 110));
        for (var i = 1; i <= Confetti; i++)
        {
            s.Attach("default", $"confetti_{i}", "confetti", new($"Sprites/Particles/confetti_{((i - 1) % 6) + 1}", 56, 56));
        }

        foreach (var foil in BagParts.Foils)
        {
            foreach (var (code, _) in BagParts.Labels)
            {
                // The tutorial bag keeps its one rainbow foil under every skin name; only the label's language follows.
                Dress(s, $"bag_{foil.Name}_{code}", tutorial ? BagParts.Tutorial : foil, code);
            }
        }
    }

    private static void Dress(SkeletonData s, string skin, Foil foil, string code)
    {
        // The body's middle in the pouch picture is (H + BodyTop) / 2; taking it from SkeletonTop
        // gives the height in the skeleton, and 330 removes the body bone's own offset. Pad is
        // equal on both sides and cancels out.
        s.Attach(skin, "body", "body", new($"Sprites/Bags/body_{foil.Name}", Pouch.W + (2 * Pouch.Pad), Pouch.H - Pouch.BodyTop + (2 * Pouch.Pad), 0, Pouch.SkeletonTop - ((Pouch.H + Pouch.BodyTop) / 2f) - 330));
        for (var i = 0; i < Pouch.Segments.Length; i++)
        {
            var (l, r) = Pouch.Segments[i];
            var name = BagParts.StripNames[i];
            // Measured from the hinge because the attachment hangs on the bone placed there;
            // Segments, Hinges and StripNames must therefore share one left to right order.
            var x = ((l + r) / 2f) - Pouch.Hinges[i];
            var y = Pouch.Tear - (Pouch.StripH / 2f);
            s.Attach(skin, $"top_{name}", $"top_{name}", new($"Sprites/Bags/top_{foil.Name}_{name}", r - l + (2 * Pouch.Pad), Pouch.StripH + (2 * Pouch.Pad), x, y));
        }

        s.Attach(skin, "label", "label", new($"Sprites/Bags/label_{foil.Name}_{code}", 418, 143));
    }

    /// <summary>Keys every part back to its resting state at time 0, so any animation starts clean.</summary>
    private static void Rest(AnimationData a, bool strip = true)
    {
        if (strip)
        {
            foreach (var bone in new[] { "top", "top_m", "top_l" })
            {
                a.Bone(bone).Translate.Add(V(0, 0, 0));
                a.Bone(bone).Rotate.Add(A(0, 0));
            }

            a.Slot("top_r").Color.Add(C(0, Opaque));
        }

        a.Slot("opening").Attachment.Add(new(0, null));
        a.Slot("rip").Attachment.Add(new(0, null));
        a.Slot("rays").Color.Add(C(0, Clear));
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
        // First and last keys are equal so the loop closes without a jump. The bag is squashed at
        // the bottom and stretched at 0.6 s when 16 up, and the shadow shrinks to 0.88 in step.
        bag.Translate.AddRange([V(0, 0, 0, "smooth"), V(0.6f, 0, 16, "smooth"), V(1.2f, 0, 0)]);
        bag.Scale.AddRange([V(0, 1.03f, 0.97f, "smooth"), V(0.6f, 0.98f, 1.03f, "smooth"), V(1.2f, 1.03f, 0.97f)]);
        bag.Rotate.Add(A(0, 0));
        a.Bone("shadow").Scale.AddRange([S(0, 1, "smooth"), S(0.6f, 0.88f, "smooth"), S(1.2f, 1)]);
        a.Bone("question").Scale.AddRange([S(0, 1, "smooth"), S(0.6f, 1.06f, "smooth"), S(1.2f, 1)]);
        a.Bone("question").Rotate.AddRange([A(0, -4, "smooth"), A(0.6f, 4, "smooth"), A(1.2f, -4)]);
        // Rest leaves the glow alone, and Tear ends with it lit, so it has to be cleared here.
        a.Slot("glow").Color.Add(C(0, Clear));
        foreach (var slot in FadingSlots)
        {
            a.Slot(slot).Color.Add(C(0, Opaque));
        }

        return a;
    }

    /// <summary>
    /// The tear: the strip peels from the notch rightwards, one segment after the other, hinged on the
    /// tear front, and hangs only by the far edge at 0.31 s; then it flies off, and light pours out of the mouth.
    /// </summary>
    private static AnimationData Tear()
    {
        var a = new AnimationData(1.0f);
        Rest(a, false);
        var left = a.Bone("top_l");
        // The segments start in turn, left at 0, middle at 0.1 and top at 0.2. Turns add up along
        // the chain: at TearEnd the left piece has -30 - 20 - 12 = -62 degrees in all.
        left.Rotate.AddRange([A(0, 0), A(0.11f, -24, "smooth"), A(TearEnd, -30, "smooth"), A(0.6f, -40)]);
        left.Translate.Add(V(0, 0, 0));
        var middle = a.Bone("top_m");
        middle.Rotate.AddRange([A(0, 0), A(0.1f, 0), A(0.21f, -16, "smooth"), A(TearEnd, -20, "smooth"), A(0.6f, -30)]);
        middle.Translate.Add(V(0, 0, 0));
        var top = a.Bone("top");
        // The far segment stays nearly flat until the front reaches the last dash, so the strip never
        // looks torn off while the bag is still shut; it lifts as the bag opens.
        top.Rotate.AddRange([A(0, 0), A(0.2f, 0), A(0.3f, -3, "smooth"), A(TearEnd, -12), A(0.7f, -55)]);
        top.Translate.AddRange([V(0, 0, 0), V(TearEnd, 0, 0, "smooth"), V(0.7f, 300, 260)]);
        foreach (var slot in new[] { "top_r", "top_m", "top_l" })
        {
            a.Slot(slot).Color.AddRange([C(0, Opaque), C(0.45f, Opaque), C(0.68f, Clear)]);
        }

        var rip = a.Bone("rip");
        // The tear front runs under the finger: from the notch to the last dash, which it reaches as the bag opens.
        rip.Translate.AddRange([V(0, 0, 0), V(TearEnd, Pouch.TearTo - Pouch.TearFrom, 0)]);
        rip.Scale.AddRange([S(0, 0.6f), S(0.08f, 1.1f), S(0.16f, 0.7f), S(0.24f, 1.1f), S(TearEnd, 0.8f)]);
        rip.Rotate.AddRange([A(0, 0), A(TearEnd, 180)]);
        // Rest's null key at time 0 still holds before 0.01 s, so a tear scrubbed back to the
        // start shows a closed bag without spark or mouth.
        a.Slot("rip").Attachment.AddRange([new(0.01f, "rip"), new(TearEnd + 0.02f, null)]);
        a.Slot("opening").Attachment.Add(new(0.02f, "opening"));
        a.Slot("glow").Color.AddRange([C(0, Clear), C(0.12f, "#FFFFFF30"), C(TearEnd, "#FFFFFF70", "smooth"), C(0.55f, Opaque), C(1.0f, "#FFFFFFD0")]);
        a.Bone("glow").Scale.AddRange([S(0, 0.3f), S(TearEnd, 0.55f, "smooth"), S(0.6f, 1.25f, "smooth"), S(1.0f, 1.1f)]);
        a.Slot("rays").Color.AddRange([C(TearEnd, Clear, "smooth"), C(0.55f, Opaque), C(1.0f, "#FFFFFFC0")]);
        a.Bone("rays").Scale.AddRange([V(0, 0.3f, 0.1f), V(TearEnd, 0.5f, 0.2f, "smooth"), V(0.6f, 1.05f, 1.1f, "smooth"), S(1.0f, 1)]);
        a.Bone("rays").Rotate.AddRange([A(0, 0), A(TearEnd, 0), A(1.0f, 6)]);
        var bag = a.Bone("bag");
        bag.Rotate.AddRange([A(0, 0), A(TearEnd, -1.5f, "smooth"), A(0.45f, 1f, "smooth"), A(0.6f, 0)]);
        // Only a sideways puff once open: the lip stays where the item rises through it.
        bag.Scale.AddRange([S(0, 1), S(TearEnd, 1, "smooth"), V(0.4f, 1.05f, 1f, "smooth"), V(0.5f, 0.98f, 1f, "smooth"), S(0.6f, 1)]);
        bag.Translate.Add(V(0, 0, 0));
        a.Bone("question").Scale.AddRange([S(0, 1), S(TearEnd, 1, "smooth"), S(0.5f, 1.12f, "smooth"), S(0.7f, 1)]);
        a.Bone("question").Rotate.Add(A(0, 0));
        a.Bone("shadow").Scale.Add(S(0, 1));
        foreach (var slot in FadingSlots.Where(x => !x.StartsWith("top", StringComparison.Ordinal)))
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
        a.Bone("question").Rotate.Add(A(0, 0));
        var bag = a.Bone("bag");
        bag.Translate.Add(V(0, 0, 0));
        bag.Scale.AddRange([S(0, 1, "smooth"), S(0.35f, 1.16f), S(0.7f, 1.22f, "smooth"), S(0.82f, 1.4f)]);
        bag.Rotate.Add(A(0, 0));
        // Eight keys 0.05 s apart run from 0.35 to 0.7 s and end at 0, so the shake stops just as
        // the fade and the confetti begin.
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
            // Piece 1 flies at 20 degrees with 420 * 0.8 = 336 of reach, about (316, 115); piece
            // 10 mirrors it at 160 degrees. The last key then widens x by 15 percent and drops y
            // by 140.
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
