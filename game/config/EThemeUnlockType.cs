// EThemeUnlockType: how a locked theme is unlocked.
namespace DivavAro.Config;

public enum EThemeUnlockType
{
    Free = 0,
    Buy = 1,
    Ads = 2,
}
