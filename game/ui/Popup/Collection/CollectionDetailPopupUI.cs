// CollectionDetailPopupUI: every item of one theme, found ones in full and missing ones under a
// mask; the panel slides in from the left and the cells then pop in one after another. The
// shoulder buttons (Page Up, Page Down) turn to the next or previous theme's page.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.Utils;
using Engine.UI;
using Engine.UI.Focus;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class CollectionDetailPopupUI : BaseUIView, IPageHandler
{
    public const float SLIDE_DURATION = 0.5f;
    public const float TIME_BETWEEN_CELLS = 0.15f;
    public const float CELL_POP_DURATION = 0.2f;
    public const string BACK_PLACEMENT = "back_detail";

    private readonly List<CollectionDetailItemUI> _items = [];
    private readonly List<RectTransform> _cells = [];

    public RectTransform RectPopup { get; set; } = null!;

    public Button CloseBTN { get; set; } = null!;

    protected override Button KeyBackButton => CloseBTN;

    public Text TitleTMP { get; set; } = null!;

    public IReadOnlyList<CollectionDetailItemUI> Items => _items;

    /// <summary>The theme whose page is shown.</summary>
    public EThemeName Theme { get; private set; }

    public override void OnOpen() => CloseBTN.OnClick.AddListener(OnCloseClicked);

    public override void OnClose() => CloseBTN.OnClick.RemoveListener(OnCloseClicked);

    /// <summary>Fills the cells with <paramref name="themeName"/>'s items and reveals as many as it has.</summary>
    public void SetData(EThemeName themeName)
    {
        Theme = themeName;
        var ids = ThemeManager.I.ThemeItemsDic[themeName];
        var items = ConfigManager.I!.ItemConfigDic;
        UiLabels.Localize(TitleTMP, SelectThemeMenuUI.ThemeNameKey(themeName));
        int count = Math.Min(ids.Count, _items.Count);
        for (int i = 0; i < count; i++)
        {
            _items[i].SetData(items[ids[i]].Sprite, CollectionData.I!.GetItemAmount(ids[i]) > 0);
        }
        foreach (var cell in _cells)
        {
            cell.SceneObject.SetActive(false);
        }
        Utilities.DOMovePopup(RectPopup, SLIDE_DURATION, true,
            () => StartTask(Utilities.CRAppearAnim(_cells, count, TIME_BETWEEN_CELLS, CELL_POP_DURATION, null)));
    }

    /// <summary>Shows the next (+1) or previous (-1) theme in the collection's order, round the ends.</summary>
    public void OnPage(int direction)
    {
        var themes = ConfigManager.I!.ThemeConfigDic.Keys.ToList();
        int at = themes.IndexOf(Theme);
        GameSound.I.PlayButtonClick();
        SetData(themes[(at + direction + themes.Count) % themes.Count]);
    }

    private void AddCell(CollectionDetailItemUI cell)
    {
        _items.Add(cell);
        _cells.Add(RectTransformFluent.RectOf(cell));
    }

    private void OnCloseClicked()
    {
        GameSound.I.PlayButtonBackClick();
        AdsManager.instance!.ShowAdUnit(() => CloseSelf(false), BACK_PLACEMENT, null, false);
    }
}
