// TestGameplayView: the gameplay screen stand-in; its template holds the real bag view.
using Halvex;

namespace Game.Tests.Gameplay;

public sealed class TestGameplayView : BaseUIView
{
}
