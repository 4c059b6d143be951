// WindowUnavailableException: the window cannot be opened: there is no display to open it on,
// or the window system refused it. The message says which, in words for the player.
namespace Engine.Raylib;

public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message) : base(message)
    {
    }

    public WindowUnavailableException(string message, Exception inner) : base(message, inner)
    {
    }

    public WindowUnavailableException()
    {
    }
}
