// LocalizedText: shows the translation of Key in the Text on its object, with its own parameter
// set, and translates again whenever the language changes or the service asks all texts.
using Engine.Core;
using Engine.UI;

namespace Engine.Localization;

public sealed class LocalizedText : Component, ILocalizable
{
    private LocalizationService? _service;
    private string _key = "";

    /// <summary>The translation key; setting it re-translates at once.</summary>
    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            OnLocalize(force: true);
        }
    }

    /// <summary>Values for this text's "{NAME}" parameters, asked before the global sources.</summary>
    public LocalizationParameters Parameters { get; } = new();

    /// <summary>Sets one parameter and re-translates.</summary>
    public void SetParameter(string name, string value)
    {
        Parameters.Set(name, value);
        OnLocalize(force: true);
    }

    public void OnLocalize(bool force)
    {
        var text = GetComponent<Text>();
        if (text is null || _key.Length == 0 || SceneObject is null)
        {
            return;
        }
        _service ??= Host.Localization;
        text.Value = _service.Translate(_key, Parameters);
    }

    protected override void OnEnable()
    {
        _service ??= Host.Localization;
        _service.Register(this);
        OnLocalize(force: true);
    }

    protected override void OnDisable() => _service?.Unregister(this);
}
