// CollectionItemUI: one theme card of the collection: the theme's picture and name, how many of
// its items the player owns out of all, a shine that sweeps a complete theme, and the button
// to the theme's items. A complete theme's card is gold. The button is connected only while the card is shown.
using Engine.Core;
using Engine.Effects;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public sealed partial class CollectionItemUI : Component
{
    private Model _model = new();

    public Image ItemIMG { get; set; } = null!;

    /// <summary>The card itself: the gold cell once the theme is complete.</summary>
    public Image Background { get; set; } = null!;

    public Sprite NormalSprite { get; set; } = null!;

    public Sprite CompleteSprite { get; set; } = null!;

    public Text NameTMP { get; set; } = null!;

    public Button DetailBTN { get; set; } = null!;

    public Text AmountTMP { get; set; } = null!;

    public Shine ShinyEffect { get; set; } = null!;

    public Model Data => _model;

    public void SetData(Model model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _model = model;
        ItemIMG.Sprite = model.ThumbSprite;
        UiLabels.Localize(NameTMP, model.NameKey);
        AmountTMP.Value = $"{model.Amount}/{model.TotalAmount}";
        bool complete = model.Amount == model.TotalAmount;
        Background.Sprite = complete ? CompleteSprite : NormalSprite;
        if (complete)
        {
            ShinyEffect.Play();
        }
        else
        {
            ShinyEffect.Reset();
        }
    }

    protected override void OnEnable() => DetailBTN.OnClick.AddListener(OnDetailClicked);

    protected override void OnDisable() => DetailBTN.OnClick.RemoveListener(OnDetailClicked);

    private void OnDetailClicked() => _model.OnDetailButtonClick?.Invoke();

    public sealed class Model
    {
        /// <summary>The theme's collection picture.</summary>
        public Sprite? ThumbSprite { get; init; }

        /// <summary>The translation key of the theme's name.</summary>
        public string NameKey { get; init; } = "";

        /// <summary>Distinct items of the theme the player owns.</summary>
        public int Amount { get; init; }

        /// <summary>Items of the theme.</summary>
        public int TotalAmount { get; init; }

        public Action? OnDetailButtonClick { get; init; }
    }
}
