// TourLanguage: a language the tour shows every stage in: its code, as the game's language table
// names it, and the system locale a first start in it comes from (the loading screen is drawn
// before any preview can switch the language).
namespace DivavAro.App.Tour;

public sealed record TourLanguage(string Code, string Locale)
{
    public static IReadOnlyList<TourLanguage> All { get; } =
    [
        new("en-US", "en_US.UTF-8"),
        new("vi", "vi_VN.UTF-8"),
    ];
}
