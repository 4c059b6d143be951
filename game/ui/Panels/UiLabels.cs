// UiLabels: the shared text looks of the game's screens: titles and button labels in white
// with a dark outline, body text in plum, and translated texts by key.
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public static class UiLabels
{
    public static readonly Color Plum = Color.FromHex("#5A2A5E");
    public static readonly Color TitleOutline = Color.FromHex("#8E3A6E");

    /// <summary>Shows the translation of <paramref name="key"/> in <paramref name="text"/>, now and after every language change.</summary>
    public static Text Localize(Text text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        var localized = text.GetComponent<LocalizedText>() ?? text.AddComponent<LocalizedText>();
        localized.Key = key;
        return text;
    }

    /// <summary>A white, outlined, single-line text that shrinks to fit its rectangle.</summary>
    public static Text CreateTitle(Component parent, string name, string key, float size, Color outline)
    {
        var text = UiFactory.CreateText(parent, name, "", size, Color.White);
        Outline(text, outline, 5);
        return Localize(text, key);
    }

    /// <summary>The label that <see cref="UiFactory.CreateButton"/> made, outlined in the button's own dark shade.</summary>
    public static Text ButtonLabel(Button button, Color outline)
    {
        ArgumentNullException.ThrowIfNull(button);
        var label = button.SceneObject.Find("Label")?.GetComponent<Text>()
            ?? throw new InvalidOperationException($"Button '{button.SceneObject.Name}' has no label.");
        Outline(label, outline, 4);
        return label;
    }

    private static void Outline(Text text, Color outline, float width)
    {
        text.BestFit = true;
        text.Wrap = false;
        text.OutlineWidth = width;
        text.OutlineColor = outline;
    }
}
