// BuyTurnPopupUI: the turn shop: open-all turns for an advert or for coins. While open it answers
// the "OpenAllTurnLeft" parameter of translated texts. A coin offer is charged here and needs
// no advert; a shortage shows the notice and grants nothing.
using System.Globalization;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Utils;
using Engine.Localization;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class BuyTurnPopupUI : BaseUIView, ILocalizationParameterSource
{
    public const string TURN_LEFT_PARAMETER = "OpenAllTurnLeft";
    public const float PUNCH = 0.15f;
    public const float PUNCH_DURATION = 0.15f;

    private readonly List<BuyTurnItemUI> _items = [];

    public RectTransform PopupRect { get; set; } = null!;

    public Button BackBTN { get; set; } = null!;

    /// <summary>Fills the native advert slot under the panel.</summary>
    public NativeAdsAdLoader? NativeAdLoader { get; set; }

    protected override Button KeyBackButton => BackBTN;

    /// <summary>The offers in display order.</summary>
    public IReadOnlyList<BuyTurnItemUI> Items => _items;

    public string? GetParameterValue(string paramName) =>
        paramName == TURN_LEFT_PARAMETER ? UserData.I!.OpenAllTurnLeft.ToString(CultureInfo.InvariantCulture) : null;

    public override void OnOpen()
    {
        GameLocalization.I?.RegisterGlobalParameters(this);
        BackBTN.OnClick.AddListener(OnBackButtonClicked);
        Utilities.DOPunchScalePopup(PopupRect, PUNCH, PUNCH_DURATION, null);
        NativeAdLoader?.RequestNativeAd();
        foreach (var item in _items)
        {
            item.OnBuy = () => Grant(item.Model);
        }
    }

    public override void OnClose()
    {
        GameLocalization.I?.UnregisterGlobalParameters(this);
        BackBTN.OnClick.RemoveListener(OnBackButtonClicked);
    }

    /// <summary>Grants an offer: a coin offer is charged first and grants nothing when the coins
    /// fall short (false); the turns are added without overflowing.</summary>
    public static bool TryGrant(UserData user, BuyTurnItemUI.ItemModel offer)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(offer);
        if (offer.Type == BuyTurnItemUI.EType.Buy)
        {
            if (user.Coin < offer.Price)
            {
                return false;
            }
            user.Coin -= offer.Price;
        }
        user.OpenAllTurnLeft = Saturating.Add(user.OpenAllTurnLeft, offer.Turn);
        return true;
    }

    private void Grant(BuyTurnItemUI.ItemModel offer)
    {
        if (!TryGrant(UserData.I!, offer))
        {
            Utilities.ShowNotEnoughCurrencyPopup();
            return;
        }
        if (offer.Type == BuyTurnItemUI.EType.Buy)
        {
            GameSound.I.PlaySFX(Define.SoundPath.PURCHASE_ITEM);
        }
        else
        {
            GameSound.I.PlayButtonClick();
        }
        CloseSelf(false);
    }

    private void OnBackButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        CloseSelf(false);
    }
}
