// ThemeItemUI: one theme card of the theme menu: the theme's picture, an information button,
// and the one way forward the player has: play (owned), buy for coins, or watch an advert.
using System.Globalization;
using DivavAro.Config;
using DivavAro.Core;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public sealed class ThemeItemUI : Component
{
    /// <summary>How long the choose buttons of a card that has just become owned ignore presses: the
    /// second click of a double click on the price must not start a game.</summary>
    public const double CHANGE_GUARD_SECONDS = 0.5;

    private static readonly Color LockedTint = new(0.78f, 0.74f, 0.8f);

    private ItemModel _model = new();
    private bool? _shownOwned;
    private double _chooseFrom;

    public event Action? OnBuyClicked;
    public event Action? OnAdsClicked;
    public event Action? OnInformationClicked;
    public event Action? OnChooseClicked;

    public Image ThumbnailIMG { get; set; } = null!;

    public Button InformationBTN { get; set; } = null!;

    public Button ChooseBTN { get; set; } = null!;

    /// <summary>The picture itself: a second way to choose an owned theme.</summary>
    public Button Choose2BTN { get; set; } = null!;

    public Button BuyBTN { get; set; } = null!;

    public Button AdsBTN { get; set; } = null!;

    public Text PriceTMP { get; set; } = null!;

    /// <summary>The theme's name under the picture.</summary>
    public Text NameTMP { get; set; } = null!;

    public SceneObject HandTutorial { get; set; } = null!;

    /// <summary>The padlock over the picture of a theme the player does not own.</summary>
    public SceneObject? LockIcon { get; set; }

    public ItemModel Model => _model;

    public void SetData(ItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _model = model;
        bool owned = model.Type == EThemeUnlockType.Free;
        if (owned && _shownOwned == false)
        {
            _chooseFrom = Host.Time.UnscaledTotalTime + CHANGE_GUARD_SECONDS;
        }
        _shownOwned = owned;
        ThumbnailIMG.Sprite = model.ItemSprite;
        ThumbnailIMG.Color = owned ? Color.White : LockedTint;
        LockIcon?.SetActive(!owned);
        BuyBTN.SceneObject.SetActive(model.Type == EThemeUnlockType.Buy);
        AdsBTN.SceneObject.SetActive(model.Type == EThemeUnlockType.Ads);
        ChooseBTN.SceneObject.SetActive(owned);
        Choose2BTN.SceneObject.SetActive(owned);
        PriceTMP.Value = model.Price.ToString(CultureInfo.InvariantCulture);
        // The price row lays the coin and the amount side by side by their widths.
        PriceTMP.RectTransform.SizeDelta = PriceTMP.RectTransform.SizeDelta with { X = PriceTMP.PreferredWidth + (2 * PriceTMP.OutlineWidth) };
        HandTutorial.SetActive(false);
    }

    /// <summary>Shows the card again for the player's current way to the theme.</summary>
    public void UpdateView(EThemeUnlockType type)
    {
        _model.Type = type;
        SetData(_model);
    }

    protected override void OnEnable()
    {
        InformationBTN.OnClick.AddListener(OnInformationButtonClicked);
        ChooseBTN.OnClick.AddListener(OnChooseButtonClicked);
        Choose2BTN.OnClick.AddListener(OnChooseButtonClicked);
        BuyBTN.OnClick.AddListener(OnBuyButtonClicked);
        AdsBTN.OnClick.AddListener(OnAdsButtonClicked);
    }

    protected override void OnDisable()
    {
        InformationBTN.OnClick.RemoveListener(OnInformationButtonClicked);
        ChooseBTN.OnClick.RemoveListener(OnChooseButtonClicked);
        Choose2BTN.OnClick.RemoveListener(OnChooseButtonClicked);
        BuyBTN.OnClick.RemoveListener(OnBuyButtonClicked);
        AdsBTN.OnClick.RemoveListener(OnAdsButtonClicked);
    }

    private void OnInformationButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        OnInformationClicked?.Invoke();
    }

    private void OnChooseButtonClicked()
    {
        if (Host.Time.UnscaledTotalTime < _chooseFrom)
        {
            return;
        }
        GameSound.I.PlayButtonClick();
        OnChooseClicked?.Invoke();
    }

    private void OnBuyButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        OnBuyClicked?.Invoke();
    }

    // The unlock is granted only when the advert reports its reward; a skipped advert changes nothing.
    private void OnAdsButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        AdsManager.instance?.ShowRewardVideo(() => OnAdsClicked?.Invoke(), "");
    }

    /// <summary>What a card shows: the player's way to the theme (Free = owned), its picture and price.</summary>
    public sealed class ItemModel
    {
        public EThemeUnlockType Type;
        public Sprite? ItemSprite;
        public int Price;
    }
}
