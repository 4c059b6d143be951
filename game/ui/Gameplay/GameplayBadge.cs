// GameplayBadge: the pink count badge of the gameplay screen (box count, open-all turns): a
// bold white number on a rounded pink pill with the kit's plum outline.
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.UI;

public static class GameplayBadge
{
    private static readonly Color Top = Color.FromHex("#FF8DBE");
    private static readonly Color Bottom = Color.FromHex("#EC5A97");
    private static readonly Color Outline = Color.FromHex("#7A2E6B");

    private static readonly RendererSprite Badge = new(static () => ShapeSprites.RoundedRect("gameplay/badge", 160, 100, 48, Top, Bottom, 6, Outline));

    /// <summary>A badge of the given size under <paramref name="parent"/>; gives its number text.</summary>
    public static Text Create(Component parent, string name, float width, float height, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var badge = UiFactory.CreatePanel(parent, name, Badge.For(parent.Host.Renderer), width, height);
        badge.RaycastTarget = false;
        var number = UiFactory.CreateText(badge, "Number", "0", fontSize, Color.White).Stretched(left: 12, right: 12, top: 6, bottom: 10);
        number.BestFit = true;
        number.Wrap = false;
        number.OutlineWidth = 4;
        number.OutlineColor = Outline;
        return number;
    }
}
