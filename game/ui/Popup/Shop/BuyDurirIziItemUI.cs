// BuyDurirIziItemUI: one option of the bag shop: a number of bags for free, for coins or for a
// rewarded advert. Its buttons are connected while it is shown; a pick goes to OnButtonClicked.
using System.Globalization;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Utils;
using Engine.Core;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public sealed class BuyDurirIziItemUI : Component
{
    public SceneObject HandTutorial { get; set; } = null!;

    public Text BagAmountTMP { get; set; } = null!;

    public Button FreeBTN { get; set; } = null!;

    public Button BuyBTN { get; set; } = null!;

    public Button AdsBTN { get; set; } = null!;

    public Text PriceTMP { get; set; } = null!;

    /// <summary>What the option sells; authored on the template.</summary>
    public ButtonModel Model { get; set; } = new();

    /// <summary>Runs when the option has been paid for (or is free); set by the popup.</summary>
    public Action? OnButtonClicked { get; set; }

    public void SetData()
    {
        FreeBTN.SceneObject.SetActive(Model.Type == EButtonType.Free);
        BuyBTN.SceneObject.SetActive(Model.Type == EButtonType.Buy);
        AdsBTN.SceneObject.SetActive(Model.Type == EButtonType.Ads);
        BagAmountTMP.Value = Model.BagAmount.ToString(CultureInfo.InvariantCulture);
        PriceTMP.Value = Model.Price.ToString(CultureInfo.InvariantCulture);
        HandTutorial.SetActive(false);
    }

    public void PlayTutorial(bool value) => HandTutorial.SetActive(value);

    protected override void OnEnable()
    {
        SetData();
        FreeBTN.OnClick.AddListener(OnFreeButtonClicked);
        BuyBTN.OnClick.AddListener(OnBuyButtonClicked);
        AdsBTN.OnClick.AddListener(OnAdsButtonClicked);
    }

    protected override void OnDisable()
    {
        FreeBTN.OnClick.RemoveListener(OnFreeButtonClicked);
        BuyBTN.OnClick.RemoveListener(OnBuyButtonClicked);
        AdsBTN.OnClick.RemoveListener(OnAdsButtonClicked);
    }

    private void OnFreeButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        OnButtonClicked?.Invoke();
    }

    private void OnBuyButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        if (!TryPay(UserData.I!, Model))
        {
            Utilities.ShowNotEnoughCurrencyPopup();
            return;
        }
        GameSound.I.PlaySFX(Define.SoundPath.PURCHASE_ITEM);
        OnButtonClicked?.Invoke();
    }

    /// <summary>Charges a coin-priced pack; false, and nothing charged, when the coins fall short.</summary>
    public static bool TryPay(UserData user, ButtonModel model)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(model);
        if (user.Coin < model.Price)
        {
            return false;
        }
        user.Coin -= model.Price;
        return true;
    }

    // The bags are given only when the advert reports its reward; a skipped advert changes nothing.
    private void OnAdsButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        AdsManager.instance?.ShowRewardVideo(() => OnButtonClicked?.Invoke(), "");
    }

    public enum EButtonType
    {
        Free = 0,
        Buy = 1,
        Ads = 2,
    }

    /// <summary>One option: how it is paid, how many bags it gives and its coin price.</summary>
    public sealed class ButtonModel
    {
        public EButtonType Type;
        public int BagAmount;
        public int Price;
    }
}
