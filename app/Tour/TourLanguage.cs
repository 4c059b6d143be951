// TourLanguage: a language the tour shows every stage in, by the code the game's language table gives it.
namespace DivavAro.App.Tour;

public sealed record TourLanguage(string Code)
{
    public static IReadOnlyList<TourLanguage> All { get; } = [new("en-US"), new("vi")];
}
