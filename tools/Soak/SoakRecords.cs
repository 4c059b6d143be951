// SoakRecords: what the invariants compare: the player's record and collection in memory, and the
// same records as the save file holds them.
using System.Text;
using DivavAro.Core;
using DivavAro.SaveData;
using Engine.Json;
using Halvex;

namespace DivavAro.Tools.Soak;

internal sealed record SoakRecords(int Coin, int OpenAllTurnLeft, int Collected, string Texts)
{
    private static readonly string[] Keys = ["UserData", "CollectionData", "GameLocalization"];

    /// <summary>The records in memory now.</summary>
    public static SoakRecords InMemory()
    {
        var user = UserData.I!;
        var collection = (CollectionData.SaveData)CollectionData.I!.GetData();
        string texts = string.Join("\n", new[] { user.GetData(), collection, GameLocalization.I!.GetData() }.Select(JsonConvert.SerializeObject));
        return new SoakRecords(user.Coin, user.OpenAllTurnLeft, (int)Math.Min(int.MaxValue, collection.Data.Sum(entry => (long)entry.UnlockAmountCount)), texts);
    }

    /// <summary>The record texts of the save file, or why they cannot be read.</summary>
    public static string Saved(string path)
    {
        if (!SaveManager.I!.LoadFromFile(path, out byte[]? data, out string? problem))
        {
            return "unreadable save: " + (problem ?? "missing");
        }
        var container = JsonConvert.DeserializeObject<Dictionary<string, string>>(Encoding.UTF8.GetString(data));
        return container is null ? "null container" : string.Join("\n", Keys.Select(key => container.GetValueOrDefault(key) ?? "(missing)"));
    }
}
