// Records shaped like the game's three save records, for the save manager's tests.
namespace Framework.Tests.Save;

public sealed class PlayerRecord
{
    public int Coin;
    public int OpenAllTurnLeft = 5;
    public List<int> ThemeUnlocked = [0];
    public bool IsDoneTearDurirIziTutorial;
    public bool IsDoneOpenAllTutorial;
    public bool IsShowRateUsPopup;
}

public sealed class CollectionRecord
{
    public List<CollectedItem>? Data = [];
}

public sealed class CollectedItem
{
    public int Id;
    public int UnlockAmountCount;
}

public sealed class LanguageRecord
{
    public string Language = "English (United States)";
}
