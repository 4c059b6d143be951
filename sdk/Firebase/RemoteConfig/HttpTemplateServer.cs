// HttpTemplateServer: the remote configuration's server when the options name a real one: a GET
// of the template (a JSON object of key to value) with If-None-Match, so that an unchanged
// template costs an empty answer; the last good template kept in the data folder and used when
// the server cannot be reached, is too slow or answers something unusable. Every such failure is
// written to the log and applies nothing of what came.
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using Engine.Logging;
using Sdk.Common;
using Sdk.Common.Http;

namespace Sdk.Firebase.RemoteConfig;

internal sealed class HttpTemplateServer
{
    private readonly Uri _address;
    private readonly double _timeoutSeconds;
    private readonly double _throttleSeconds;
    private readonly SdkWorker _worker;
    private readonly TemplateCache _cache;
    private readonly Logger _log;
    private TemplateCache.Entry? _kept;

    public HttpTemplateServer(Uri address, double timeoutSeconds, double throttleSeconds, SdkWorker worker, TemplateCache cache, Logger log)
    {
        _address = address;
        _timeoutSeconds = timeoutSeconds;
        _throttleSeconds = throttleSeconds;
        _worker = worker;
        _cache = cache;
        _log = log;
        _kept = cache.Read();
        Calls = new BackgroundCalls(log, "remote configuration");
    }

    /// <summary>The last good template of an earlier run, or null.</summary>
    public IReadOnlyDictionary<string, string>? KeptValues => Volatile.Read(ref _kept)?.Values;

    /// <summary>The exchanges under way.</summary>
    public BackgroundCalls Calls { get; }

    /// <summary>Asks the server; <paramref name="answer"/> runs on the worker's thread with the outcome.
    /// The timeout counts from this call, however late the thread pool starts the exchange.</summary>
    public void Fetch(Action<FetchAnswer> answer)
    {
        var timeout = ClockTimeout.After(_worker, _timeoutSeconds);
        Calls.Run(async () =>
        {
            var result = await ExchangeAsync(timeout).ConfigureAwait(false);
            _worker.Post(() => answer(result));
        });
    }

    private async Task<FetchAnswer> ExchangeAsync(CancellationToken timeout)
    {
        var kept = Volatile.Read(ref _kept);
        using var request = new HttpRequestMessage(HttpMethod.Get, _address);
        request.Headers.Accept.ParseAdd("application/json");
        if (kept?.ETag is { } tag && EntityTagHeaderValue.TryParse(tag, out var entityTag))
        {
            request.Headers.IfNoneMatch.Add(entityTag);
        }
        try
        {
            using var response = await SdkHttp.Client.SendAsync(request, HttpCompletionOption.ResponseContentRead, timeout).ConfigureAwait(false);
            string body = await response.Content.ReadAsStringAsync(timeout).ConfigureAwait(false);
            return Read(response, body, kept);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return Failed(string.Create(CultureInfo.InvariantCulture, $"did not answer within {_timeoutSeconds} s"));
        }
        catch (HttpRequestException exception)
        {
            return Failed($"cannot be reached ({exception.Message})");
        }
    }

    private FetchAnswer Read(HttpResponseMessage response, string body, TemplateCache.Entry? kept)
    {
        switch (response.StatusCode)
        {
            case HttpStatusCode.NotModified when kept is not null:
                _log.Info($"Remote template at {_address} unchanged ({kept.ETag}).");
                return new FetchAnswer(FetchOutcome.Success, kept.Values);
            case HttpStatusCode.NotModified:
                return Failed("answered 304 Not Modified, but no template is kept");
            case HttpStatusCode.OK:
                return Take(response, body);
            case HttpStatusCode.TooManyRequests:
                double seconds = response.Headers.RetryAfter?.Delta?.TotalSeconds ?? _throttleSeconds;
                _log.Warning(string.Create(CultureInfo.InvariantCulture, $"Remote template at {_address}: the server refuses fetches for {seconds} s; the last good template stays in use."));
                return new FetchAnswer(FetchOutcome.Throttled, ThrottleSeconds: seconds);
            default:
                return Failed($"answered {(int)response.StatusCode} {response.ReasonPhrase}");
        }
    }

    // A template is checked whole before it replaces the kept one.
    private FetchAnswer Take(HttpResponseMessage response, string body)
    {
        if (TemplateValues.Parse(body, out string problem) is not { } values)
        {
            return Failed($"sent an unusable template: {problem}; none of it is used");
        }
        var entry = new TemplateCache.Entry(response.Headers.ETag?.ToString(), values);
        _cache.Write(entry);
        Volatile.Write(ref _kept, entry);
        _log.Info($"Remote template at {_address} fetched: {values.Count} keys ({entry.ETag ?? "no entity tag"}).");
        return new FetchAnswer(FetchOutcome.Success, values);
    }

    private FetchAnswer Failed(string why)
    {
        _log.Warning($"Remote template at {_address} {why}; the last good template stays in use.");
        return new FetchAnswer(FetchOutcome.Error);
    }
}
