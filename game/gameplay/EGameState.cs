// EGameState: where a game stands; the round controller holds it as an observable value.
namespace DivavAro.Gameplay;

public enum EGameState
{
    Playing = 0,

    /// <summary>Defined for completeness; no flow enters it.</summary>
    Pause = 1,
    Complete = 2,
    None = 3,
}
