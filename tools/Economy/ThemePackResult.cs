// ThemePackResult: the games of one theme and pack, and the completion runs they made.
using DivavAro.Config;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace DivavAro.Tools.Economy;

internal sealed class ThemePackResult(EThemeName theme, ButtonModel pack)
{
    public EThemeName Theme { get; } = theme;

    public ButtonModel Pack { get; } = pack;

    public List<GameResult> Games { get; } = [];

    /// <summary>Games and seconds from an empty collection of the theme to a complete one.</summary>
    public List<Milestone> Completions { get; } = [];
}
