// SwipeZone.ESwipeDirection: the four directions a swipe is reported in, and none.
namespace Halvex;

public sealed partial class SwipeZone
{
    public enum ESwipeDirection
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 3,
        Right = 4,
    }
}
