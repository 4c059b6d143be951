// RectTransform: where a UI object sits inside its parent: anchors, pivot, anchored position,
// size delta, local scale and rotation. Canvas space has y up (see UiSpace). Geometry is computed
// from the parent chain when asked, so a change anywhere is seen at once and nothing goes stale;
// what was computed is kept until any rectangle's placement or the tree changes, so a still
// screen asks its parents nothing.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    private (long Placement, long Hierarchy) _keptFor = (-1, -1);
    private Matrix3x2 _keptMatrix;
    private Rect _keptRect;

    /// <summary>What the object drew when last drawn afresh (kept by the UI painter).</summary>
    internal Painting.KeptDrawing? Kept;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Place(ref _anchorMin, value); }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Place(ref _anchorMax, value); }

    /// <summary>The point of the own rectangle that is placed, rotated and scaled about (0..1).</summary>
    public Vector2 Pivot { get => _pivot; set => Place(ref _pivot, value); }

    /// <summary>Pivot offset from the anchor reference point, in parent pixels.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Place(ref _anchoredPosition, value); }

    /// <summary>Size minus the size spanned by the anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Place(ref _sizeDelta, value); }

    /// <summary>Scale about the pivot; z is kept for game code and ignored by the UI.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                Moved();
            }
        }
    }

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value;
                Moved();
            }
        }
    }

    public RectTransform? ParentRect => SceneObject.Parent?.GetComponent<RectTransform>();

    public float AnchoredX { get => AnchoredPosition.X; set => AnchoredPosition = AnchoredPosition with { X = value }; }

    public float AnchoredY { get => AnchoredPosition.Y; set => AnchoredPosition = AnchoredPosition with { Y = value }; }

    /// <summary>The own rectangle in local space: min corner relative to the pivot, and size.</summary>
    public Rect Rect
    {
        get
        {
            Resolve(out _, out var rect);
            return rect;
        }
    }

    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>Maps local points (pivot at the origin) to canvas space.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            Resolve(out var matrix, out _);
            return matrix;
        }
    }

    /// <summary>The pivot in the parent's local space.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            ParentGeometry(out _, out var parentRect);
            return new Vector3(AnchorReference(parentRect) + AnchoredPosition, 0f);
        }
        set
        {
            ParentGeometry(out _, out var parentRect);
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(parentRect);
        }
    }

    /// <summary>The pivot in canvas pixels (y up).</summary>
    public Vector2 CanvasPosition
    {
        get => LocalToCanvas.Translation;
        set
        {
            ParentGeometry(out var parentMatrix, out var parentRect);
            Matrix3x2.Invert(parentMatrix, out var canvasToParent);
            AnchoredPosition = Vector2.Transform(value, canvasToParent) - AnchorReference(parentRect);
        }
    }

    /// <summary>The pivot in world units of the main camera; z is always 0.</summary>
    public Vector3 Position
    {
        get => new(UiSpace.CanvasToWorld(CanvasPosition), 0f);
        set => CanvasPosition = UiSpace.WorldToCanvas(new Vector2(value.X, value.Y));
    }

    /// <summary>Sets the size the rectangle has whatever its anchors span.</summary>
    public void SetSize(Vector2 size)
    {
        ParentGeometry(out _, out var parentRect);
        SizeDelta = size - (new Vector2(parentRect.Width, parentRect.Height) * (AnchorMax - AnchorMin));
    }

    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(LocalToCanvas, out var inverse);
        return Vector2.Transform(canvasPoint, inverse);
    }

    /// <summary>True when the canvas point lies inside the (rotated, scaled) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        Resolve(out var matrix, out var rect);
        return Matrix3x2.Invert(matrix, out var inverse) && rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        Resolve(out var matrix, out var rect);
        corners[0] = Vector2.Transform(new Vector2(rect.X, rect.Y), matrix);
        corners[1] = Vector2.Transform(new Vector2(rect.X, rect.Bottom), matrix);
        corners[2] = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), matrix);
        corners[3] = Vector2.Transform(new Vector2(rect.Right, rect.Y), matrix);
    }

    public void SetAsLastSibling() => SceneObject.SetAsLastSibling();

    public void SetAsFirstSibling() => SceneObject.SetAsFirstSibling();

    public void SetSiblingIndex(int index) => SceneObject.SetSiblingIndex(index);

    /// <summary>Own geometry from the parent's: <paramref name="matrix"/> maps local to canvas space.</summary>
    internal void Resolve(in Matrix3x2 parentMatrix, in Rect parentRect, out Matrix3x2 matrix, out Rect rect)
    {
        var size = (new Vector2(parentRect.Width, parentRect.Height) * (AnchorMax - AnchorMin)) + SizeDelta;
        var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
        if (LocalRotation != 0f)
        {
            local *= Matrix3x2.CreateRotation(LocalRotation * (MathF.PI / 180f));
        }
        local.Translation = AnchorReference(parentRect) + AnchoredPosition;
        matrix = local * parentMatrix;
        rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    private void Resolve(out Matrix3x2 matrix, out Rect rect)
    {
        var version = (Host.Lifecycle.PlacementVersion, Host.Lifecycle.HierarchyVersion);
        if (_keptFor != version)
        {
            ParentGeometry(out var parentMatrix, out var parentRect);
            Resolve(parentMatrix, parentRect, out _keptMatrix, out _keptRect);
            _keptFor = version;
        }
        matrix = _keptMatrix;
        rect = _keptRect;
    }

    private void Place(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Moved();
        }
    }

    protected override void OnDestroy()
    {
        if (Kept is { } kept)
        {
            Kept = null;
            Host.Ui.ReleaseKeptDrawing(kept);
        }
    }

    private void Moved()
    {
        Host.Lifecycle.PlacementChanged();
        SceneObject.MarkRedraw();
    }

    /// <summary>A root (or an object under a non-UI parent) sits in the whole canvas.</summary>
    private void ParentGeometry(out Matrix3x2 parentMatrix, out Rect parentRect)
    {
        var parent = ParentRect;
        if (parent is null)
        {
            parentMatrix = Matrix3x2.Identity;
            parentRect = new Rect(0, 0, CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight);
            return;
        }
        parent.Resolve(out parentMatrix, out parentRect);
    }

    private Vector2 AnchorReference(in Rect parentRect)
    {
        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var anchorLow = parentMin + (parentSize * AnchorMin);
        var anchorHigh = parentMin + (parentSize * AnchorMax);
        return anchorLow + ((anchorHigh - anchorLow) * Pivot);
    }
}
