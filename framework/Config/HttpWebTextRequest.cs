// HttpWebTextRequest: the real web request, a synchronous GET (authoring-time tool, never during play).
namespace Halvex;

public sealed class HttpWebTextRequest : IWebTextRequest
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };

    public WebTextResponse Get(Uri address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        using var response = Client.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return new WebTextResponse((int)response.StatusCode, reader.ReadToEnd());
    }
}
