// IWebTextRequest: fetches a text by address, blocking the calling thread. Tests replace it.
namespace Halvex;

public interface IWebTextRequest
{
    /// <summary>Gets <paramref name="address"/>; a network failure throws, any answer (success or not) is returned.</summary>
    WebTextResponse Get(Uri address);
}
