// Canvas: the root of a UI tree. Its rect fills the reference canvas; canvases are drawn in
// ascending SortOrder (then in the order they were enabled) and raycast in the reverse order.
using Engine.Core;

namespace Engine.UI;

public sealed class Canvas : Component
{
    private int _sortOrder;
    private RectTransform? _rectTransform;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsActiveAndEnabled)
            {
                Host.Ui.SortCanvases();
            }
        }
    }

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    /// <summary>Set when the canvas was enabled; breaks ties between equal sort orders.</summary>
    internal long EnableSequence { get; set; }

    protected override void Awake()
    {
        var rect = RectTransform;
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        rect.Pivot = new System.Numerics.Vector2(0.5f);
    }

    protected override void OnEnable() => Host.Ui.Register(this);

    protected override void OnDisable() => Host.Ui.Unregister(this);
}
