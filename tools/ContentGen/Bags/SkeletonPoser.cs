// Poses a skeleton at a time of one of its animations and draws it, for the review sheet.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Bags;

/// <summary>
/// Draws one frame in two passes over the skeleton. The first turns each bone's setup values and
/// its sampled timelines into a world matrix; the second walks the slots in order, picks the
/// attachment shown at that time and draws its image through the matrix of the slot's bone.
/// Timelines with values to blend go through Span, which finds the key before the time and the
/// eased fraction to the next, while attachment names switch without blending.
/// </summary>
internal static class SkeletonPoser
{
    /// <summary>Draws the pose with the skeleton's origin (bottom centre) at (x, y) of the canvas, scaled by s.</summary>
    public static void Draw(SKCanvas c, SkeletonData s, string skin, string animation, float time, string contentRoot, float x, float y, float scale)
    {
        var anim = s.Animations[animation];
        var world = new Dictionary<string, SKMatrix>(StringComparer.Ordinal);
        foreach (var b in s.Bones)
        {
            // A bone the animation doesn't move has no entry; Vec and Angle then return rest
            // values of 0 for offset and angle and 1 for scale, which leave the setup pose as it
            // is.
            var t = anim.Bones.GetValueOrDefault(b.Name);
            var (dx, dy) = Vec(t?.Translate, time, 0f);
            var (sx, sy) = Vec(t?.Scale, time, 1f);
            var rot = Angle(t?.Rotate, time);
            // A point is scaled first, then rotated, then moved, so a bone's offset is measured in
            // its parent's axes and isn't affected by its own scale.
            var local = SKMatrix.CreateTranslation(b.X + dx, b.Y + dy)
                .PreConcat(SKMatrix.CreateRotationDegrees(b.Rotation + rot))
                .PreConcat(SKMatrix.CreateScale(b.ScaleX * sx, b.ScaleY * sy));
            // Needs the parent's matrix already stored, hence parents before children in the list.
            world[b.Name] = b.Parent == null ? local : world[b.Parent].PreConcat(local);
        }

        foreach (var slot in s.Slots)
        {
            var st = anim.Slots.GetValueOrDefault(slot.Name);
            var name = AttachmentAt(st?.Attachment, time, slot.Attachment);
            if (name == null)
            {
                continue;
            }

            // A name that neither the chosen skin nor the default one has for this slot is skipped
            // without an error.
            var a = Find(s, skin, slot.Name, name);
            if (a == null)
            {
                continue;
            }

            var color = ColorAt(st?.Color, time, Colors.Rgba(slot.Color));
            using var bmp = Png.Load(Path.Combine(contentRoot, a.Sprite + ".png"));
            c.Save();
            c.Translate(x, y);
            // Skeleton y points up and canvas y down, so the whole pose is flipped here; the
            // second flip below turns the image itself upright again.
            c.Scale(scale, -scale);
            c.Concat(world[slot.Bone]);
            c.Translate(a.X, a.Y);
            c.RotateDegrees(a.Rotation);
            c.Scale(1f, -1f);
            // Only the alpha of the slot's colour is used, so the image fades but isn't tinted.
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(color.Alpha) };
            c.DrawBitmap(bmp, new SKRect(-a.Width / 2f, -a.Height / 2f, a.Width / 2f, a.Height / 2f), paint);
            c.Restore();
        }
    }

    /// <summary>
    /// Looks in the requested skin first and falls back to "default", so a skin needs to hold only
    /// what differs. The fallback requires a skin of that name to exist.
    /// </summary>
    private static AttachmentData? Find(SkeletonData s, string skin, string slot, string name)
    {
        if (s.Skins.TryGetValue(skin, out var slots) && slots.TryGetValue(slot, out var names) && names.TryGetValue(name, out var a))
        {
            return a;
        }

        return s.Skins["default"].TryGetValue(slot, out var d) && d.TryGetValue(name, out var da) ? da : null;
    }

    /// <summary>
    /// With u = 0.25, "smooth" gives 0.0625 * 2.5 = 0.156; "stepped" stays at 0, holding the key's
    /// value until the next key takes over.
    /// </summary>
    private static float Ease(float u, string curve) => curve switch
    {
        "stepped" => 0f,
        "smooth" => u * u * (3f - (2f * u)),
        _ => u,
    };

    /// <summary>The span around time t: the index of the key before it and the eased fraction to the next.</summary>
    private static (int Index, float U) Span(IReadOnlyList<float> times, IReadOnlyList<string> curves, float t)
    {
        if (t <= times[0])
        {
            return (0, 0f);
        }

        for (var i = 0; i < times.Count - 1; i++)
        {
            // Reaching index i means t is not before times[i], so the division below can't be by
            // zero. For keys at 0, 2 and 4 and t = 3, the result is index 1 with u = 0.5 before
            // easing.
            if (t < times[i + 1])
            {
                return (i, Ease((t - times[i]) / (times[i + 1] - times[i]), curves[i]));
            }
        }

        // Past the last key its value is held; callers clamp i + 1 to the same key.
        return (times.Count - 1, 0f);
    }

    private static (float, float) Vec(List<VecKey>? keys, float t, float rest)
    {
        if (keys == null || keys.Count == 0)
        {
            return (rest, rest);
        }

        var (i, u) = Span(keys.Select(k => k.Time).ToList(), keys.Select(k => k.Curve).ToList(), t);
        var a = keys[i];
        var b = keys[Math.Min(i + 1, keys.Count - 1)];
        return (a.X + ((b.X - a.X) * u), a.Y + ((b.Y - a.Y) * u));
    }

    private static float Angle(List<AngleKey>? keys, float t)
    {
        if (keys == null || keys.Count == 0)
        {
            return 0f;
        }

        var (i, u) = Span(keys.Select(k => k.Time).ToList(), keys.Select(k => k.Curve).ToList(), t);
        var a = keys[i];
        var b = keys[Math.Min(i + 1, keys.Count - 1)];
        return a.Angle + ((b.Angle - a.Angle) * u);
    }

    private static SKColor ColorAt(List<ColorKey>? keys, float t, SKColor rest)
    {
        if (keys == null || keys.Count == 0)
        {
            return rest;
        }

        var (i, u) = Span(keys.Select(k => k.Time).ToList(), keys.Select(k => k.Curve).ToList(), t);
        var a = Colors.Rgba(keys[i].Color);
        var b = Colors.Rgba(keys[Math.Min(i + 1, keys.Count - 1)].Color);
        return Colors.Mix(a, b, u);
    }

    private static string? AttachmentAt(List<AttachKey>? keys, float t, string? rest)
    {
        if (keys == null || keys.Count == 0)
        {
            return rest;
        }

        // Before the first key's time the first key's name already applies, not the slot's setup
        // name. Later keys overwrite it in list order, so they must be sorted by time. A null name
        // hides the slot.
        var name = keys[0].Name;
        foreach (var k in keys.Where(k => k.Time <= t))
        {
            name = k.Name;
        }

        return name;
    }
}
