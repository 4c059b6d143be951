// RectTransformFluent: chainable placement for building screens in code, on any UI component:
// UiFactory.CreateImage(panel, "Coin", coin).Place(AnchorPreset.TopRight, -48, -48).Sized(96, 96).
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Sets placement properties on the RectTransform that RectOf finds for a component, and returns
/// that same component so calls can be chained with its type kept. Order matters where calls write
/// the same property: Place resets the pivot, so Pivoted goes after it, and Stretched overwrites
/// anchors, pivot, size delta and position set earlier in the chain.
/// </summary>
public static class RectTransformFluent
{
    /// <summary>Sets anchors and pivot by preset, then the anchored position.</summary>
    public static T Place<T>(this T component, AnchorPreset preset, float x = 0f, float y = 0f) where T : Component
    {
        var rect = RectOf(component);
        var (min, max, pivot) = Anchors(preset);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = pivot;
        rect.AnchoredPosition = new Vector2(x, y);
        return component;
    }

    /// <summary>Sets the size delta: the size itself along axes whose anchors meet, extra size along stretched axes.</summary>
    public static T Sized<T>(this T component, float width, float height) where T : Component
    {
        RectOf(component).SizeDelta = new Vector2(width, height);
        return component;
    }

    /// <summary>Fills the parent, kept the given distances from its edges.</summary>
    public static T Stretched<T>(this T component, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f) where T : Component
    {
        var rect = RectOf(component);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f);
        // The anchors span the whole parent, so the delta is negative by the margins: 16 left and
        // right with 8 top and bottom turn a 360 by 130 parent into 328 by 114.
        rect.SizeDelta = new Vector2(-(left + right), -(top + bottom));
        // The pivot is central, so uneven margins move it by half their difference. In a parent
        // 100 wide, left 20 and right 10 give +5: the centre lands at 55 and the 70-wide rectangle
        // runs from 20 to 90. Y points up, hence bottom minus top.
        rect.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return component;
    }

    /// <summary>
    /// Leaves the anchored position alone, so the rectangle shifts: with point anchors, going from
    /// x 0.5 to 0 moves a 100-wide one right by 50.
    /// </summary>
    public static T Pivoted<T>(this T component, float x, float y) where T : Component
    {
        RectOf(component).Pivot = new Vector2(x, y);
        return component;
    }

    public static T Rotated<T>(this T component, float degrees) where T : Component
    {
        RectOf(component).LocalRotation = degrees;
        return component;
    }

    /// <summary>
    /// Leaves Size unchanged, as that is measured before scaling.
    /// </summary>
    public static T Scaled<T>(this T component, float scale) where T : Component
    {
        RectOf(component).LocalScale = new Vector3(scale, scale, 1f);
        return component;
    }

    /// <summary>The rect transform of a UI component's object.</summary>
    public static RectTransform RectOf(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component as RectTransform
            ?? component.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"'{component.SceneObject.Name}' has no RectTransform; build UI objects with UiFactory.");
    }

    private static (Vector2 Min, Vector2 Max, Vector2 Pivot) Anchors(AnchorPreset preset)
    {
        // Relies on the enum order: values up to BottomRight are read as a grid of three columns,
        // top row first. Index 5 is column 2, row 1, giving (1, 0.5). Using that point as pivot
        // too keeps the matching edge or corner of the rectangle on the parent's.
        if (preset <= AnchorPreset.BottomRight)
        {
            int index = (int)preset;
            var point = new Vector2(index % 3 * 0.5f, 1f - (index / 3 * 0.5f));
            return (point, point, point);
        }
        return preset switch
        {
            AnchorPreset.TopStretch => (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1)),
            AnchorPreset.MiddleStretch => (new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f)),
            AnchorPreset.BottomStretch => (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0)),
            AnchorPreset.StretchLeft => (new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f)),
            AnchorPreset.StretchCenter => (new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f)),
            AnchorPreset.StretchRight => (new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f)),
            _ => (Vector2.Zero, Vector2.One, new Vector2(0.5f)),
        };
    }
}
