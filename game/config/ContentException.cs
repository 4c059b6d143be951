// ContentException: the packaged content (a row file) is missing, cannot be read or breaks a rule
// the game relies on. The game cannot start on it; the message says which file and line.
namespace DivavAro.Config;

public sealed class ContentException : Exception
{
    public ContentException(string message) : base(message)
    {
    }

    public ContentException(string message, Exception inner) : base(message, inner)
    {
    }

    public ContentException()
    {
    }
}
