// ECameraType: the cameras world-space UI can be drawn for.
namespace DivavAro.UI;

public enum ECameraType
{
    Main = 0,
    Game = 1,
    UI = 2,
}
