// CollectionPopupUI: one card per theme, two to a row, each with the count of owned items; rows
// come from a recycler and are rebuilt on every opening, so the counts are always current.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.Utils;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class CollectionPopupUI : BaseUIView
{
    public const float SLIDE_DURATION = 0.5f;
    public const string BACK_PLACEMENT = "back_collection";

    /// <summary>
    /// Rows currently taken from Pool, in theme order; ReleaseAll relies on this list to give them
    /// back.
    /// </summary>
    private readonly List<CollectionItemContainerUI> _collectionItemContainers = [];
    private UIRecycler<CollectionItemContainerUI>? _pool;

    public RectTransform RectPopup { get; set; } = null!;

    public ScrollRect Scroll { get; set; } = null!;

    public Button BackBTN { get; set; } = null!;

    protected override Button KeyBackButton => BackBTN;

    /// <summary>The rows in use, in order.</summary>
    public IReadOnlyList<CollectionItemContainerUI> Rows => _collectionItemContainers;

    /// <summary>
    /// Made on first use, because the factory needs Scroll, which the template assigns only after
    /// the view component exists.
    /// </summary>
    private UIRecycler<CollectionItemContainerUI> Pool => _pool ??= new UIRecycler<CollectionItemContainerUI>(
        () => CollectionItemContainerUI.Create(Scroll.Content!));

    /// <summary>
    /// The rows are filled before the slide starts, so the panel arrives with its cards in place.
    /// OnClose removes the listener added here; without that pair, a reopened view would handle one
    /// press several times.
    /// </summary>
    public override void OnOpen()
    {
        BackBTN.OnClick.AddListener(OnBackClicked);
        SetData();
        Utilities.DOMovePopup(RectPopup, SLIDE_DURATION, true, null);
        MRECCollapManager.I?.HideAndStopCollap();
    }

    public override void OnClose() => BackBTN.OnClick.RemoveListener(OnBackClicked);

    public void SetData()
    {
        // Rows from the last fill go back first; otherwise they would stay in the list beside the
        // new ones.
        ReleaseAll();
        // ToList builds the models once, so the rows index one fixed snapshot of the counts.
        var models = ConfigManager.I!.ThemeConfigDic.Values.Select(BuildModel).ToList();
        // Rounds up: 5 themes give (5 + 2 - 1) / 2 = 3 rows starting at 0, 2 and 4, the last with
        // one card hidden. No themes give 0 rows.
        int rows = (models.Count + CollectionItemContainerUI.CARDS_PER_ROW - 1) / CollectionItemContainerUI.CARDS_PER_ROW;
        for (int i = 0; i < rows; i++)
        {
            var row = Pool.Get();
            row.SetData(models, CollectionItemContainerUI.CARDS_PER_ROW * i);
            _collectionItemContainers.Add(row);
            // A reused row keeps its old place among its siblings; moving each one last in turn
            // makes the list follow theme order.
            row.SceneObject.SetAsLastSibling();
        }
        Scroll.Offset = 0;
    }

    public void ReleaseAll()
    {
        foreach (var row in _collectionItemContainers)
        {
            Pool.Release(row);
        }
        // Cleared after the loop so that a second call cannot release the same row twice.
        _collectionItemContainers.Clear();
    }

    private static CollectionItemUI.Model BuildModel(ThemeConfig theme) => new()
    {
        ThumbSprite = theme.CollectionSprite,
        NameKey = SelectThemeMenuUI.ThemeNameKey(theme.Theme),
        Amount = CollectionData.I!.GetUnlockedItemCount(theme.Theme),
        TotalAmount = ThemeManager.I.ThemeItemsDic.TryGetValue(theme.Theme, out var ids) ? ids.Count : 0,
        OnDetailButtonClick = () => OpenDetail(theme.Theme),
    };

    private static void OpenDetail(EThemeName theme)
    {
        GameSound.I.PlayButtonClick();
        // The view has to be open before SetData, which fills its cells and starts its slide.
        UIManager.I!.Open<CollectionDetailPopupUI>(Define.UIName.COLLECTION_DETAIL_POPUP, null).SetData(theme);
    }

    private void OnBackClicked()
    {
        GameSound.I.PlayButtonBackClick();
        // Closing happens inside the callback, so the popup stays open until ShowAdUnit invokes
        // it.
        AdsManager.instance!.ShowAdUnit(() =>
        {
            CloseSelf(false);
            MRECCollapManager.I?.ShowCollap();
        }, BACK_PLACEMENT, null, false);
    }
}
