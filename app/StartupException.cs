// StartupException: a start the command line asked for that cannot happen (a data folder that is
// a file, an unknown scene). The program prints its message as one line and exits with 1.
namespace DivavAro.App;

public sealed class StartupException : Exception
{
    public StartupException(string message) : base(message)
    {
    }

    public StartupException(string message, Exception inner) : base(message, inner)
    {
    }

    public StartupException()
    {
    }
}
