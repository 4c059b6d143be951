// HoldToScaleButton: shrinks its button while the pointer holds it, when the button accepts
// input, and restores the scale it had when created on release or when hidden. It owns the
// pressed scale, so the button's own pressed scale is turned off.
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Widgets;

namespace Halvex;

public sealed class HoldToScaleButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private Vector3 _baseScale = Vector3.One;
    private bool _onHold;
    private Button? _button;
    private RectTransform? _rect;

    /// <summary>The scale while held.</summary>
    public Vector3 ScaleValue { get; set; } = new(0.9f, 0.9f, 0.9f);

    public bool IsHeld => _onHold;

    public void OnPointerDown(PointerEventData eventData)
    {
        _onHold = _button is not null && _button.IsActiveAndEnabled && _button.IsInteractable();
        if (_onHold)
        {
            SetScale(ScaleValue);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_onHold)
        {
            Release();
        }
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _rect = GetComponent<RectTransform>();
        _baseScale = _rect?.LocalScale ?? Vector3.One;
        if (_button is not null)
        {
            _button.PressedScale = 1f;
        }
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        _onHold = false;
        SetScale(_baseScale);
    }

    private void SetScale(Vector3 scale)
    {
        if (_rect is not null)
        {
            _rect.LocalScale = scale;
        }
    }
}
