// CurrencyPanelUI: the coin balance: the coin icon and the amount, kept up to date from the
// player's coin event while shown, and counted up coin by coin when coins fly into it.
using System.Globalization;
using System.Numerics;
using DivavAro.SaveData;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

namespace DivavAro.UI;

public sealed class CurrencyPanelUI : Component
{
    public const float WIDTH = 400f;
    public const float HEIGHT = 120f;

    private const float ICON_SIZE = 136f;
    private const float PUNCH_SCALE = 1.2f;
    private const float PUNCH_HALF_DURATION = 0.1f;

    private static readonly Color AmountOutline = Color.FromHex("#6B2E63");

    /// <summary>Whether the amount follows <see cref="UserData.OnCoinChanged"/>; panels that count
    /// flying coins themselves turn it off.</summary>
    public bool IsListenToEvent { get; set; } = true;

    public Text AmountTMP { get; set; } = null!;

    public Image IconIMG { get; set; } = null!;

    /// <summary>World position of the coin icon, where coin effects fly to.</summary>
    public Vector3 IconPos => IconIMG.RectTransform.Position;

    /// <summary>A pill with the coin icon at its left end and the bold amount.</summary>
    public static CurrencyPanelUI Create(Component parent, bool listenToEvent = true)
    {
        var pill = UiFactory.CreatePanel(parent, "CurrencyPanel", UiSprites.Pill, WIDTH, HEIGHT);
        pill.RaycastTarget = false;
        pill.SceneObject.SetActive(false);
        var icon = UiFactory.CreateImage(pill, "Coin", UiSprites.Coin).Place(AnchorPreset.MiddleLeft, -24, 0).Sized(ICON_SIZE, ICON_SIZE);
        icon.RaycastTarget = false;
        var amount = UiFactory.CreateText(pill, "Amount", "0", 68, Color.White, TextAnchor.MiddleCenter).Stretched(left: ICON_SIZE - 24, right: 28, top: 4, bottom: 8);
        amount.BestFit = true;
        amount.Wrap = false;
        amount.OutlineWidth = 5;
        amount.OutlineColor = AmountOutline;
        var panel = pill.AddComponent<CurrencyPanelUI>();
        panel.IsListenToEvent = listenToEvent;
        panel.AmountTMP = amount;
        panel.IconIMG = icon;
        pill.SceneObject.SetActive(true);
        return panel;
    }

    /// <summary>Writes <paramref name="amount"/> as a plain number.</summary>
    public void UpdateText(float amount) => AmountTMP.Value = amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>One coin arrived: the icon bounces and the shown number goes up by <paramref name="amount"/>.</summary>
    public void OnFlyCurrency(int amount)
    {
        float shown = float.TryParse(AmountTMP.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0f;
        var icon = IconIMG.RectTransform;
        icon.KillTweens();
        icon.LocalScale = Vector3.One;
        icon.TweenScale(PUNCH_SCALE, PUNCH_HALF_DURATION).OnComplete(() => icon.TweenScale(1f, PUNCH_HALF_DURATION));
        UpdateText(shown + amount);
    }

    protected override void OnEnable()
    {
        if (IsListenToEvent)
        {
            UserData.OnCoinChanged += ShowCoin;
        }
        ShowCoin();
    }

    protected override void OnDisable() => UserData.OnCoinChanged -= ShowCoin;

    private void ShowCoin()
    {
        if (UserData.I is { } user)
        {
            UpdateText(user.Coin);
        }
    }
}
