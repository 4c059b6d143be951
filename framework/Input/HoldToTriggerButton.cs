// HoldToTriggerButton: repeats its button's click while the pointer holds it, once every hold
// period of game time; the button's own click on release comes as usual on top.
using Engine.Core;
using Engine.UI.Events;
using Engine.UI.Widgets;

namespace Halvex;

public sealed class HoldToTriggerButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private Button? _button;
    private bool _onHold;
    private float _holdingTime;

    /// <summary>Seconds between repeated clicks.</summary>
    public float HoldDuration { get; set; } = 0.15f;

    public bool IsHeld => _onHold;

    public void OnPointerDown(PointerEventData eventData)
    {
        _holdingTime = 0f;
        _onHold = AcceptsInput();
    }

    public void OnPointerUp(PointerEventData eventData) => _onHold = false;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        if (!_onHold || !AcceptsInput())
        {
            return;
        }
        _holdingTime += Host.Time.DeltaTime;
        if (_holdingTime >= HoldDuration)
        {
            _holdingTime -= HoldDuration;
            _button!.OnClick.Invoke();
        }
    }

    private bool AcceptsInput() => _button is not null && _button.IsActiveAndEnabled && _button.IsInteractable();
}
