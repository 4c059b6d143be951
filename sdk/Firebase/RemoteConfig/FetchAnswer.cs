// FetchAnswer: how the server answered one fetch: the outcome, the template it brought (Success),
// and how many seconds further fetches are refused for (Throttled).
namespace Sdk.Firebase.RemoteConfig;

internal sealed record FetchAnswer(FetchOutcome Outcome, IReadOnlyDictionary<string, string>? Values = null, double ThrottleSeconds = 0);
