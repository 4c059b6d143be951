// BuyTurnItemUI: one offer of the turn shop: a number of open-all turns for a rewarded advert or
// for coins. The advert button waits for the advert's reward; the buy button goes straight to
// OnBuy, which checks and charges the coins, so no advert is watched for a coin offer.
using System.Globalization;
using DivavAro.Core;
using Engine.Core;
using Engine.Localization;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public sealed class BuyTurnItemUI : Component
{
    public const string TURN_PARAMETER = "BuyTurnAmount";

    /// <summary>The offer's line, "+{BuyTurnAmount} Open All".</summary>
    public LocalizedText LocalizationParamsManager { get; set; } = null!;

    public Text PriceTMP { get; set; } = null!;

    public Button BuyBTN { get; set; } = null!;

    public Button AdsBTN { get; set; } = null!;

    /// <summary>What the offer sells; authored on the template.</summary>
    public ItemModel Model { get; set; } = new();

    /// <summary>Grants the offer (charging its coins first when it has a price); set by the popup.</summary>
    public Action? OnBuy { get; set; }

    public void SetData()
    {
        LocalizationParamsManager.SetParameter(TURN_PARAMETER, Model.Turn.ToString(CultureInfo.InvariantCulture));
        PriceTMP.Value = Model.Price.ToString(CultureInfo.InvariantCulture);
        AdsBTN.SceneObject.SetActive(Model.Type == EType.Ads);
        BuyBTN.SceneObject.SetActive(Model.Type == EType.Buy);
    }

    protected override void OnEnable()
    {
        SetData();
        BuyBTN.OnClick.AddListener(OnBuyButtonClicked);
        AdsBTN.OnClick.AddListener(OnAdsButtonClicked);
    }

    protected override void OnDisable()
    {
        BuyBTN.OnClick.RemoveListener(OnBuyButtonClicked);
        AdsBTN.OnClick.RemoveListener(OnAdsButtonClicked);
    }

    private void OnBuyButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        OnBuy?.Invoke();
    }

    private void OnAdsButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        AdsManager.instance?.ShowRewardVideo(() => OnBuy?.Invoke(), "");
    }

    public enum EType
    {
        Ads = 0,
        Buy = 1,
    }

    /// <summary>One offer: how it is paid, how many turns it gives and its coin price.</summary>
    public sealed class ItemModel
    {
        public EType Type;
        public int Turn;
        public int Price;
    }
}
