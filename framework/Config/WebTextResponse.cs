// WebTextResponse: the status code and body text of one answered web request.
namespace Halvex;

public readonly record struct WebTextResponse(int StatusCode, string Text)
{
    public bool IsSuccess => StatusCode is >= 200 and <= 299;
}
