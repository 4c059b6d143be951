// FakeWebRequest: answers every request with a fixed response (or failure) and remembers the address.
using Halvex;

namespace Framework.Tests.Config;

internal sealed class FakeWebRequest(Func<WebTextResponse> answer) : IWebTextRequest
{
    public List<Uri> Requested { get; } = [];

    public WebTextResponse Get(Uri address)
    {
        Requested.Add(address);
        return answer();
    }
}
