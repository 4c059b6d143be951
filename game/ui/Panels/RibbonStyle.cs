// RibbonStyle: the size of a popup's title ribbon and of the title inside it.
namespace DivavAro.UI;

public readonly record struct RibbonStyle(float Width, float FontSize, float SideInset, float Height = 150f, float Top = 70f, float TopInset = 22f, float BottomInset = 34f)
{
    /// <summary>The taller ribbon of the reward and round-end popups.</summary>
    public static RibbonStyle Reward => new(Width: 780, FontSize: 64, SideInset: 120, Height: 160, Top: 76, TopInset: 24, BottomInset: 40);

    /// <summary>The reward ribbon made long enough for the longest reward title, the wish reward's,
    /// to read at the reward titles' size in every language instead of shrinking.</summary>
    public static RibbonStyle WishReward => Reward with { Width = 1010 };
}
