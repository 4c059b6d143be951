// Writes skeleton data as JSON in the agreed layout, numbers rounded to three decimals.
using System.Text;
using System.Text.Json;

namespace ContentGen.Bags;

/// <summary>
/// Turns a skeleton into indented JSON, built in memory and then saved as one text file. Write
/// opens the root object and calls one method each for bones, slots, skins and animations; these
/// share a single writer, so each must close what it opens before the next runs. Empty timelines
/// and linear curves are left out, so a reader has to treat a missing one as no keys or as linear.
/// Bones, slots and skins keep the order they were added in, while timelines inside an animation
/// come out sorted by name.
/// </summary>
internal static class SkeletonWriter
{
    public static void Write(SkeletonData s, string path)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffered text into the stream;
        // reading the stream before that would give cut-off JSON.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("name", s.Name);
            w.WriteNumber("width", s.Width);
            w.WriteNumber("height", s.Height);
            WriteBones(w, s);
            WriteSlots(w, s);
            WriteSkins(w, s);
            WriteAnimations(w, s);
            w.WriteEndObject();
        }

        // Makes missing folders first, since writing the file doesn't create them. The path must
        // include a folder part.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Encoding.UTF8.GetString(stream.ToArray()) + "\n");
    }

    /// <summary>
    /// Widening to double before rounding keeps float noise out of the file: 0.1f becomes
    /// 0.10000000149 and is written as 0.1. Values under half a thousandth end up as 0.
    /// </summary>
    private static void Num(Utf8JsonWriter w, string name, float v) => w.WriteNumber(name, Math.Round((double)v, 3));

    private static void WriteBones(Utf8JsonWriter w, SkeletonData s)
    {
        w.WriteStartArray("bones");
        foreach (var b in s.Bones)
        {
            w.WriteStartObject();
            w.WriteString("name", b.Name);
            // A bone without a parent is written with its name only, so an offset, rotation or
            // scale set on it doesn't reach the file.
            if (b.Parent != null)
            {
                w.WriteString("parent", b.Parent);
                Num(w, "x", b.X);
                Num(w, "y", b.Y);
                Num(w, "rotation", b.Rotation);
                Num(w, "scaleX", b.ScaleX);
                Num(w, "scaleY", b.ScaleY);
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    private static void WriteSlots(Utf8JsonWriter w, SkeletonData s)
    {
        w.WriteStartArray("slots");
        foreach (var slot in s.Slots)
        {
            w.WriteStartObject();
            w.WriteString("name", slot.Name);
            w.WriteString("bone", slot.Bone);
            // A slot that starts empty still gets the property, as an explicit null.
            if (slot.Attachment == null)
            {
                w.WriteNull("attachment");
            }
            else
            {
                w.WriteString("attachment", slot.Attachment);
            }

            w.WriteString("color", slot.Color);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    private static void WriteSkins(Utf8JsonWriter w, SkeletonData s)
    {
        w.WriteStartObject("skins");
        // Nesting follows the dictionaries: skin, then slot, then attachment name, each used as a
        // property name, so names are unique within their level.
        foreach (var (skin, slots) in s.Skins)
        {
            w.WriteStartObject(skin);
            foreach (var (slot, names) in slots)
            {
                w.WriteStartObject(slot);
                foreach (var (name, a) in names)
                {
                    w.WriteStartObject(name);
                    w.WriteString("sprite", a.Sprite);
                    Num(w, "x", a.X);
                    Num(w, "y", a.Y);
                    Num(w, "rotation", a.Rotation);
                    // Attachments carry no scale of their own, so it is written as a constant 1;
                    // their size is given by width and height.
                    Num(w, "scaleX", 1);
                    Num(w, "scaleY", 1);
                    Num(w, "width", a.Width);
                    Num(w, "height", a.Height);
                    w.WriteEndObject();
                }

                w.WriteEndObject();
            }

            w.WriteEndObject();
        }

        w.WriteEndObject();
    }

    private static void WriteAnimations(Utf8JsonWriter w, SkeletonData s)
    {
        w.WriteStartObject("animations");
        foreach (var (name, a) in s.Animations)
        {
            w.WriteStartObject(name);
            Num(w, "duration", a.Duration);
            w.WriteStartObject("bones");
            // The sorted dictionary makes this order independent of the order in which the builder
            // touched the bones. A bone whose timelines are all empty still appears, as an empty
            // object.
            foreach (var (bone, t) in a.Bones)
            {
                w.WriteStartObject(bone);
                Vec(w, "translate", t.Translate);
                // Written out here rather than through Vec because an angle key has one value, not
                // an x and y; the rule of omitting an empty list is the same.
                if (t.Rotate.Count > 0)
                {
                    w.WriteStartArray("rotate");
                    foreach (var k in t.Rotate)
                    {
                        w.WriteStartObject();
                        Num(w, "time", k.Time);
                        Num(w, "angle", k.Angle);
                        Curve(w, k.Curve);
                        w.WriteEndObject();
                    }

                    w.WriteEndArray();
                }

                Vec(w, "scale", t.Scale);
                w.WriteEndObject();
            }

            // Closes "bones" only; the animation object stays open for "slots", and the two
            // closing calls at the end of the loop end "slots" and then the animation.
            w.WriteEndObject();
            w.WriteStartObject("slots");
            foreach (var (slot, t) in a.Slots)
            {
                w.WriteStartObject(slot);
                if (t.Color.Count > 0)
                {
                    w.WriteStartArray("color");
                    foreach (var k in t.Color)
                    {
                        w.WriteStartObject();
                        Num(w, "time", k.Time);
                        w.WriteString("color", k.Color);
                        Curve(w, k.Curve);
                        w.WriteEndObject();
                    }

                    w.WriteEndArray();
                }

                if (t.Attachment.Count > 0)
                {
                    w.WriteStartArray("attachment");
                    foreach (var k in t.Attachment)
                    {
                        w.WriteStartObject();
                        Num(w, "time", k.Time);
                        // The null has to be written, because a key without a name is the
                        // instruction to hide the slot from that time on. These keys have no
                        // curve, since a name can't be blended.
                        if (k.Name == null)
                        {
                            w.WriteNull("name");
                        }
                        else
                        {
                            w.WriteString("name", k.Name);
                        }

                        w.WriteEndObject();
                    }

                    w.WriteEndArray();
                }

                w.WriteEndObject();
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        w.WriteEndObject();
    }

    /// <summary>
    /// Serves both translate and scale. An empty list writes nothing, not even the property, so
    /// callers needn't check the count first.
    /// </summary>
    private static void Vec(Utf8JsonWriter w, string name, List<VecKey> keys)
    {
        if (keys.Count == 0)
        {
            return;
        }

        w.WriteStartArray(name);
        foreach (var k in keys)
        {
            w.WriteStartObject();
            Num(w, "time", k.Time);
            Num(w, "x", k.X);
            Num(w, "y", k.Y);
            Curve(w, k.Curve);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Must be called while the key's object is still open, as it adds a property to it. Any value
    /// other than "linear" is written as it stands, without checking that it is a known curve.
    /// </summary>
    private static void Curve(Utf8JsonWriter w, string curve)
    {
        if (curve != "linear")
        {
            w.WriteString("curve", curve);
        }
    }
}
