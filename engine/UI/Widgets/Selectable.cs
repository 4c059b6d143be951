// Selectable: the shared part of buttons and sliders: interactable (own flag and every canvas
// group above), the hover look (the target graphic a little darker while the pointer is over it),
// and the pressed look: darker still and the object scaled down while the pointer holds it; a
// greyed look when not interactable. While the keyboard or a gamepad drives the UI, the focused
// control wears the hover look instead of the one under the pointer: one highlight, not two.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Events;
using Engine.UI.Focus;

namespace Engine.UI.Widgets;

public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _held;
    private bool _inside;
    private bool _showsPressed;
    private Vector3 _scaleBeforePress;
    private (long Hierarchy, long Groups) _groupsChecked = (-1, -1);
    private bool _groupsAllow;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.9f, 0.9f, 0.9f);

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);

    /// <summary>Scale multiplier while pressed; 1 leaves the scale alone, for a component that owns it.</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>The graphic's colour without a state tint.</summary>
    public Color BaseColor { get; set; } = Color.White;

    /// <summary>The focus goes here first when the control's screen appears and the keyboard or a
    /// gamepad is in use: the screen's main action.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>The keyboard or gamepad focus comes here only when the player moves it here, never
    /// by the navigator's own choice: an advert beside the game.</summary>
    public bool FocusedOnlyByPlayer { get; set; }

    public bool IsPressed => _held && _inside && IsInteractable();

    /// <summary>The keyboard or gamepad focus is on the control.</summary>
    public bool IsFocused => ReferenceEquals(Focus.Current, this);

    /// <summary>The pointer is over the control and it can be pressed.</summary>
    public bool IsHovered => _inside && IsInteractable();

    public bool IsInteractable() => Interactable && GroupsAllowInteraction();

    public virtual void OnPointerDown(PointerEventData eventData) => (_held, _inside) = (true, true);

    public virtual void OnPointerUp(PointerEventData eventData) => _held = false;

    public void OnPointerEnter(PointerEventData eventData) => _inside = true;

    public void OnPointerExit(PointerEventData eventData) => _inside = false;

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        if (TargetGraphic is not null)
        {
            BaseColor = TargetGraphic.Color;
        }
    }

    protected override void LateUpdate() => ApplyState();

    protected override void OnDisable()
    {
        (_held, _inside) = (false, false);
        ApplyState();
    }

    private FocusNavigator Focus => Host.Ui.Focus;

    // Every control asks every frame; the walk up its groups is redone only once a group or the
    // hierarchy changed.
    private bool GroupsAllowInteraction()
    {
        var lifecycle = Host.Lifecycle;
        var version = (lifecycle.HierarchyVersion, lifecycle.GroupVersion);
        if (version != _groupsChecked)
        {
            _groupsChecked = version;
            _groupsAllow = CanvasGroup.AllowsInteraction(SceneObject);
        }
        return _groupsAllow;
    }

    private bool IsHighlighted() => Focus.KeyMode ? IsFocused : _inside;

    private void ApplyState()
    {
        bool pressed = IsPressed;
        if (TargetGraphic is not null)
        {
            var tint = !IsInteractable() ? DisabledTint : pressed ? PressedTint : IsHighlighted() ? HoverTint : NormalTint;
            TargetGraphic.Color = BaseColor * tint;
        }
        if (pressed == _showsPressed || PressedScale == 1f || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        _showsPressed = pressed;
        if (pressed)
        {
            _scaleBeforePress = rect.LocalScale;
            rect.LocalScale = _scaleBeforePress * new Vector3(PressedScale, PressedScale, 1f);
        }
        else
        {
            rect.LocalScale = _scaleBeforePress;
        }
    }
}
