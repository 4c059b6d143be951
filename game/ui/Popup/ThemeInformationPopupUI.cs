// ThemeInformationPopupUI: the items of one theme in a grid of slots that pop in one after another;
// slots the theme has no item for show the question-mark picture.
using DivavAro.Core;
using DivavAro.Utils;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class ThemeInformationPopupUI : BaseUIView
{
    public const float PUNCH = 0.15f;
    public const float PUNCH_DURATION = 0.15f;
    public const float TIME_BETWEEN_SLOTS = 0.15f;
    public const float SLOT_POP_DURATION = 0.2f;

    private readonly List<Image> _images = [];
    private readonly List<RectTransform> _slots = [];

    public RectTransform PopupRect { get; set; } = null!;

    public Button CloseBTN { get; set; } = null!;

    protected override Button KeyBackButton => CloseBTN;

    /// <summary>The item pictures of the slots, in reading order.</summary>
    public IReadOnlyList<Image> Images => _images;

    public override void OnOpen()
    {
        Utilities.DOPunchScalePopup(PopupRect, PUNCH, PUNCH_DURATION, null);
        CloseBTN.OnClick.AddListener(OnCloseButtonClicked);
        foreach (var slot in _slots)
        {
            slot.SceneObject.SetActive(false);
        }
    }

    public override void OnClose() => CloseBTN.OnClick.RemoveListener(OnCloseButtonClicked);

    /// <summary>Puts the theme's item pictures into the slots in order and reveals every slot.</summary>
    public void SetData(IReadOnlyList<Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        for (int i = 0; i < _images.Count; i++)
        {
            _images[i].Sprite = i < sprites.Count ? sprites[i] : UiSprites.Get("missing_mask");
        }
        StartTask(Utilities.CRAppearAnim(_slots, _slots.Count, TIME_BETWEEN_SLOTS, SLOT_POP_DURATION, null));
    }

    private void AddSlot(Image picture)
    {
        _images.Add(picture);
        _slots.Add(picture.RectTransform);
    }

    private void OnCloseButtonClicked()
    {
        GameSound.I.PlayButtonBackClick();
        CloseSelf(false);
    }
}
