// PointerEventData: the state of the single pointer as handlers see it. One instance is reused
// for every event, so a handler must copy what it wants to keep.
using System.Numerics;
using Engine.Core;

namespace Engine.UI.Events;

public sealed class PointerEventData
{
    /// <summary>Pointer position in canvas pixels (y up).</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 WorldPosition => UiSpace.CanvasToWorld(Position);

    /// <summary>Movement since the last frame, canvas pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down, canvas pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    public Vector2 PressWorldPosition => UiSpace.CanvasToWorld(PressPosition);

    /// <summary>Wheel movement this frame (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>A drag has begun and not yet ended.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Release would still count as a click (no drag has begun).</summary>
    public bool EligibleForClick { get; internal set; }

    public bool IsPointerDown { get; internal set; }

    /// <summary>The object under the pointer that gets enter and exit.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the pointer-down.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that handles the drag.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The raycast hit when the pointer went down, whatever handled it.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The raycast hit this frame.</summary>
    public SceneObject? CurrentHit { get; internal set; }
}
