// HoldClickableButton: tells a tap from a long press. A release before the hold time is a
// click; holding past it is a hold click at that moment and the later release is silent.
// Leaving the button, or a scroll list above it taking the press over as a drag, cancels
// without either.
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Events;

namespace Halvex;

public sealed class HoldClickableButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _isHoldingButton;
    private float _elapsedTime;

    public event Action? OnClicked;

    public event Action? OnHoldClicked;

    /// <summary>Seconds of holding that make a hold click (strictly more than this).</summary>
    public float HoldDuration { get; set; } = 1f;

    /// <summary>Counts real time instead of game time.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The button picture; defaults to the image on the same object.</summary>
    public Image? Image { get; set; }

    public Sprite? PointerDownSprite { get; set; }

    public Sprite? PointerUpSprite { get; set; }

    public bool IsHoldingButton => _isHoldingButton;

    public void OnPointerDown(PointerEventData eventData)
    {
        _isHoldingButton = true;
        _elapsedTime = 0f;
        ShowSprite(PointerDownSprite);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_isHoldingButton)
        {
            return;
        }
        StopHolding();
        if (!eventData.Dragging)
        {
            OnClicked?.Invoke();
        }
    }

    public void OnPointerEnter(PointerEventData eventData) { }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (_isHoldingButton)
        {
            StopHolding();
        }
    }

    protected override void Awake() => Image ??= GetComponent<Image>();

    protected override void Update()
    {
        if (!_isHoldingButton)
        {
            return;
        }
        _elapsedTime += IgnoreTimeScale ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime;
        if (_elapsedTime > HoldDuration)
        {
            StopHolding();
            OnHoldClicked?.Invoke();
        }
    }

    private void StopHolding()
    {
        _isHoldingButton = false;
        ShowSprite(PointerUpSprite);
    }

    private void ShowSprite(Sprite? sprite)
    {
        if (Image is not null && sprite is not null)
        {
            Image.Sprite = sprite;
        }
    }
}
