// SelectThemeMenuUI: the home screen: one card per theme, two per row in a scroll list with a
// native advert row under the first, the top panel and the collection button. A player who has
// not torn a first bag sees only the first card, with the pointing hand, no top panel and no advert.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.Utils;
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class SelectThemeMenuUI : BaseUIView
{
    public const int CARDS_PER_ROW = 2;

    private readonly List<RectTransform> _containerList = [];
    private readonly OrderedDictionary<EThemeName, ThemeItemUI> _itemDic = [];
    private bool _isInit;

    public TopPanelUI TopPanelUI { get; set; } = null!;

    public ScrollRect ScrollList { get; set; } = null!;

    /// <summary>Makes one row of cards inside the scroll content.</summary>
    public Func<Component, RectTransform> RectContainerPf { get; set; } = null!;

    /// <summary>Makes one card inside a row.</summary>
    public Func<Component, ThemeItemUI> ItemPf { get; set; } = null!;

    public Button CollectionBTN { get; set; } = null!;

    /// <summary>The native advert row of the list, under the first row of cards.</summary>
    public NativeAds? NativeAdRow { get; set; }

    /// <summary>The rows, top first.</summary>
    public IReadOnlyList<RectTransform> Containers => _containerList;

    /// <summary>The cards in theme order.</summary>
    public IReadOnlyDictionary<EThemeName, ThemeItemUI> Items => _itemDic;

    public override void OnOpen()
    {
        if (_isInit)
        {
            UpdateView();
        }
        else
        {
            BuildCards();
        }
        ApplyFirstTimeRule();
        UserData.OnUnlockedThemeChanged += UpdateView;
        CollectionBTN.OnClick.AddListener(OnCollectionButtonClicked);
    }

    public override void OnClose()
    {
        UserData.OnUnlockedThemeChanged -= UpdateView;
        CollectionBTN.OnClick.RemoveListener(OnCollectionButtonClicked);
    }

    // A menu destroyed while open (its scene unloaded) must not stay subscribed to the static event.
    protected override void OnDestroy()
    {
        UserData.OnUnlockedThemeChanged -= UpdateView;
        base.OnDestroy();
    }

    /// <summary>Shows every card again for the player's current way to its theme.</summary>
    public void UpdateView()
    {
        foreach (var (theme, card) in _itemDic)
        {
            card.UpdateView(ThemeManager.I.GetUserThemeUnlockType(theme));
        }
    }

    private void BuildCards()
    {
        _isInit = true;
        var themes = ThemeManager.I.ThemeItemsDic;
        int rows = (int)Math.Ceiling(themes.Count * 0.5);
        for (int i = 0; i < rows; i++)
        {
            _containerList.Add(RectContainerPf(ScrollList.Content!));
        }
        int index = 0;
        foreach (var (theme, itemIds) in themes)
        {
            AddCard(theme, itemIds, _containerList[index / CARDS_PER_ROW]);
            index++;
        }
        NativeAdRow?.SceneObject.SetSiblingIndex(1);
    }

    private void AddCard(EThemeName theme, List<int> itemIds, RectTransform row)
    {
        var card = ItemPf(row);
        var items = ConfigManager.I!.ItemConfigDic;
        var sprites = itemIds.Select(id => items[id].Sprite!).ToList();
        var config = ConfigManager.I.ThemeConfigDic[theme];
        card.SetData(new ThemeItemUI.ItemModel
        {
            Type = ThemeManager.I.GetUserThemeUnlockType(theme),
            ItemSprite = config.ItemSprite,
            Price = config.Price,
        });
        UiLabels.Localize(card.NameTMP, ThemeNameKey(theme));
        card.OnAdsClicked += () => OnAdsButtonClicked(theme);
        card.OnBuyClicked += () => OnBuyButtonClicked(theme, config.Price);
        card.OnChooseClicked += () => OnChooseButtonClicked(theme);
        card.OnInformationClicked += () => OnInformationButtonClicked(sprites);
        _itemDic.Add(theme, card);
    }

    /// <summary>The translation key of a theme's name: "theme_name_2" for Theme_2.</summary>
    public static string ThemeNameKey(EThemeName theme) =>
        "theme_name_" + theme.ToString()["Theme_".Length..];

    // Before the first bag is torn the player is led straight to the first theme.
    private void ApplyFirstTimeRule()
    {
        bool returning = UserData.I!.IsDoneTearDurirIziTutorial;
        TopPanelUI.SceneObject.SetActive(returning);
        NativeAdRow?.SceneObject.SetActive(returning);
        foreach (var card in _itemDic.Values)
        {
            card.SceneObject.SetActive(returning);
        }
        if (!returning && _itemDic.Count > 0)
        {
            var first = _itemDic.GetAt(0).Value;
            first.SceneObject.SetActive(true);
            first.HandTutorial.SetActive(true);
        }
    }

    private static void OnAdsButtonClicked(EThemeName theme)
    {
        UserData.I!.UnlockNewTheme(theme);
        SaveManager.I?.SaveInBackground(true);
        AnalyticsManager.instance?.LogCountSelectEvent(theme.ToString());
    }

    /// <summary>Buys a coin-priced theme: false, and nothing charged, when the coins fall short.</summary>
    public static bool TryBuyTheme(UserData user, EThemeName theme, int price)
    {
        ArgumentNullException.ThrowIfNull(user);
        if (user.Coin < price)
        {
            return false;
        }
        user.Coin -= price;
        user.UnlockNewTheme(theme);
        return true;
    }

    private static void OnBuyButtonClicked(EThemeName theme, int price)
    {
        if (!TryBuyTheme(UserData.I!, theme, price))
        {
            Utilities.ShowNotEnoughCurrencyPopup();
            return;
        }
        GameSound.I.PlaySFX(Define.SoundPath.PURCHASE_ITEM);
        // A purchase is written at once, not at the next periodic save: the coins just paid must not come back after a crash.
        SaveManager.I?.SaveInBackground(true);
        AnalyticsManager.instance?.LogCountSelectEvent(theme.ToString());
    }

    private void OnChooseButtonClicked(EThemeName theme)
    {
        GameController.I?.ItemController.SetTheme(theme);
        AnalyticsManager.instance?.LogCountSelectEvent(theme.ToString());
        UIManager.I!.Open(Define.UIName.BUY_BLIND_BAG_POPUP, null);
        CloseSelf(false);
    }

    private static void OnInformationButtonClicked(List<Sprite> sprites) =>
        UIManager.I!.Open<ThemeInformationPopupUI>(Define.UIName.THEME_INFORMATION_POPUP, null).SetData(sprites);

    private static void OnCollectionButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        UIManager.I!.Open(Define.UIName.COLLECTION_POPUP, null);
    }
}
