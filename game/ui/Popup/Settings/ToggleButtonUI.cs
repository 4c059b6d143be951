// ToggleButtonUI: an on/off switch drawn by one of two pictures. A press runs the listeners of
// OnClick and then flips the picture; the button is connected only while the switch is shown.
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public sealed class ToggleButtonUI : Component
{
    private bool _isOn;

    public Button Button { get; set; } = null!;

    public Image Image { get; set; } = null!;

    public Sprite SpriteOn { get; set; } = null!;

    public Sprite SpriteOff { get; set; } = null!;

    public bool IsOn => _isOn;

    public UiEvent OnClick { get; } = new();

    /// <summary>An icon switch on <paramref name="parent"/> showing <paramref name="icon"/>_on / _off of the UI kit.</summary>
    public static ToggleButtonUI Create(Component parent, string name, string icon, float size)
    {
        var button = UiFactory.CreateButton(parent, name, UiSprites.Get(icon + "_on"), "", null, size, size);
        // Kept hidden while it is put together: the switch connects its button when shown.
        button.SceneObject.SetActive(false);
        var toggle = button.AddComponent<ToggleButtonUI>();
        toggle.Button = button;
        toggle.Image = button.GetComponent<Image>()!;
        toggle.SpriteOn = UiSprites.Get(icon + "_on");
        toggle.SpriteOff = UiSprites.Get(icon + "_off");
        button.SceneObject.SetActive(true);
        return toggle;
    }

    public void SetSprite(bool isOn)
    {
        _isOn = isOn;
        Image.Sprite = isOn ? SpriteOn : SpriteOff;
    }

    protected override void OnEnable() => Button.OnClick.AddListener(OnPressed);

    protected override void OnDisable() => Button.OnClick.RemoveListener(OnPressed);

    private void OnPressed()
    {
        OnClick.Invoke();
        SetSprite(!_isOn);
    }
}
