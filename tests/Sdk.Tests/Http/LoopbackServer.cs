// LoopbackServer: a real HTTP server on 127.0.0.1 (a port the system picks, or a given one) whose
// answers a test writes, recording every request it took. Its start and stop block, so that a test
// stays on the thread that runs its host's frames.
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Sdk.Tests.Http;

internal sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication _app;

    private LoopbackServer(WebApplication app, Uri address)
    {
        _app = app;
        Address = address;
    }

    /// <summary>Writes the answer to each request; set by the test, 404 until then.</summary>
    public Func<HttpContext, string, Task> Answer { get; set; } = (context, _) =>
    {
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    };

    public Uri Address { get; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    public Uri At(string path) => new(Address, path);

    /// <summary>A server on <paramref name="port"/>, 0 for one the system picks.</summary>
    public static LoopbackServer Start(int port = 0)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(options => options.Listen(IPAddress.Loopback, port));
        var app = builder.Build();
        LoopbackServer? server = null;
        app.Run(async context =>
        {
            using var reader = new StreamReader(context.Request.Body);
            string body = await reader.ReadToEndAsync(context.RequestAborted);
            server!.Took(new Request(context.Request.Method, context.Request.Path, context.Request.Headers.IfNoneMatch.ToString(), body));
            await server.Answer(context, body);
        });
        app.StartAsync().GetAwaiter().GetResult();
        server = new LoopbackServer(app, new Uri(app.Urls.First()));
        return server;
    }

    /// <summary>Blocks until the server has taken <paramref name="count"/> requests in all; only
    /// bounded against a hang.</summary>
    public void WaitForRequests(int count)
    {
        lock (Requests)
        {
            while (Requests.Count < count)
            {
                Assert.True(Monitor.Wait(Requests, TimeSpan.FromSeconds(30)), "The server took no request.");
            }
        }
    }

    /// <summary>Writes <paramref name="body"/> with <paramref name="status"/> and, when given, an entity tag.</summary>
    public static async Task Write(HttpContext context, int status, string body, string? etag = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Response.StatusCode = status;
        if (etag is not null)
        {
            context.Response.Headers.ETag = etag;
        }
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(body);
    }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private void Took(Request request)
    {
        lock (Requests)
        {
            Requests.Enqueue(request);
            Monitor.PulseAll(Requests);
        }
    }

    public sealed record Request(string Method, string Path, string IfNoneMatch, string Body);
}
