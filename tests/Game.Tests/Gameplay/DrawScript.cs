// DrawScript: names the items of a small theme by letters and steers the engine's seeded
// generator so that the next draw lands on a chosen item; reward maps are written as "A2 W1".
using DivavAro.Config;
using Engine.Randomness;

namespace Game.Tests.Gameplay;

public static class DrawScript
{
    public const EThemeName Theme = EThemeName.Theme_3;

    /// <summary>The theme's items in table order; W is the wish in every script.</summary>
    public static readonly (char Name, int Id)[] Items = [('A', 31), ('B', 32), ('C', 33), ('W', 39)];

    public static int Wish => IdOf('W');

    public static (int Id, EThemeName Theme)[] Rows => [.. Items.Select(item => (item.Id, Theme))];

    public static int IdOf(char name) => Items.Single(item => item.Name == name).Id;

    public static char NameOf(int id) => Items.Single(item => item.Id == id).Name;

    /// <summary>Re-seeds <paramref name="random"/> so that its pick among the theme's items after
    /// <paramref name="skip"/> other picks (a tearing clip, say) is <paramref name="name"/>.</summary>
    public static void Steer(GlobalRandom random, char name, int skip = 0)
    {
        int index = Array.FindIndex(Items, item => item.Name == name);
        int seed = 0;
        while (PickAfter(seed, skip) != index)
        {
            seed++;
        }
        random.InitState(seed);
    }

    private static int PickAfter(int seed, int skip)
    {
        var random = new GlobalRandom(seed);
        for (int i = 0; i < skip; i++)
        {
            random.NextUInt();
        }
        return random.Range(0, Items.Length);
    }

    public static string Format(IEnumerable<KeyValuePair<int, int>> map) =>
        string.Join(' ', map.Select(entry => $"{NameOf(entry.Key)}{entry.Value}"));

    public static string Format(IEnumerable<int> ids) => string.Concat(ids.Select(NameOf));
}
