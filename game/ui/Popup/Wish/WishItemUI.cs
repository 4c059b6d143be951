// WishItemUI: one item of the wish popup: its picture on a cell that lights up, with two sweeping
// shines, when it is the chosen wish. Hiding it empties its click listeners, so every opening
// of the popup connects exactly one handler.
using DivavAro.Core;
using Engine.Core;
using Engine.Effects;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public sealed class WishItemUI : Component
{
    public Image BackgroundIMG { get; set; } = null!;

    public Image Image { get; set; } = null!;

    public Button Button { get; set; } = null!;

    /// <summary>The shine over the cell.</summary>
    public Shine ShinyEffect { get; set; } = null!;

    /// <summary>The shine over the item picture.</summary>
    public Shine ShinyItemEffect { get; set; } = null!;

    public Sprite Active { get; set; } = null!;

    public Sprite InActive { get; set; } = null!;

    /// <summary>Raised after the click sound; emptied whenever the item is hidden.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>True while the cell shows the chosen-wish look.</summary>
    public bool IsHighlighted { get; private set; }

    public void SetData(Sprite? sprite) => Image.Sprite = sprite;

    public void Highlight(bool value)
    {
        IsHighlighted = value;
        BackgroundIMG.Sprite = value ? Active : InActive;
        Toggle(ShinyEffect, value);
        Toggle(ShinyItemEffect, value);
    }

    // A lit cell's shine sweeps from the start; an unlit one is hidden and rewound.
    private static void Toggle(Shine shine, bool value)
    {
        if (value)
        {
            shine.Play();
        }
        else
        {
            shine.Reset();
        }
    }

    protected override void OnEnable() => Button.OnClick.AddListener(OnButtonClicked);

    protected override void OnDisable()
    {
        OnClick.RemoveAllListeners();
        Button.OnClick.RemoveListener(OnButtonClicked);
    }

    private void OnButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        OnClick.Invoke();
    }
}
