// EThemeName: the themes (collections) of the game; stored by number in saves and row files.
namespace DivavAro.Config;

public enum EThemeName
{
    Theme_2 = 0,
    Theme_3 = 1,
    Theme_4 = 2,
    Theme_5 = 3,
    Theme_6 = 4,
}
