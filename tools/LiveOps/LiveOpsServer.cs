// LiveOpsServer: the development server's routes. GET /remote-config serves the values file with
// an entity tag (304 when the caller has it); POST /events takes an analytics batch and stores its
// events (400 for a batch that is not usable as a whole); GET / is the page of today's events, with
// its charts under /plots/.
using System.Text.Json;
using Microsoft.Net.Http.Headers;

namespace DivavAro.Tools.LiveOps;

internal static class LiveOpsServer
{
    /// <summary>The server over <paramref name="valuesPath"/> and the database <paramref name="eventsPath"/>,
    /// its other settings (such as the addresses, "urls") from <paramref name="args"/>; the clock gives "today".</summary>
    public static WebApplication Build(string[] args, string valuesPath, string eventsPath, TimeProvider clock)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.Services.AddSingleton(clock);
        // One line per request is noise on a designer's console; faults still show.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        var app = builder.Build();
        var values = new ValuesFile(valuesPath, app.Logger);
        var store = new EventStore(eventsPath);
        app.MapGet("/remote-config", (HttpContext context) => ServeValues(context, values));
        app.MapPost("/events", (HttpRequest request) => TakeBatch(request, store, clock, app.Logger));
        app.MapGet("/", () => Results.Content(Dashboard.Page(Today(clock), store.CountsOn(Today(clock)), store.DroppedReported()), "text/html; charset=utf-8"));
        app.MapGet("/plots/sessions.png", () => Png(Plots.Sessions(store.SessionsPerDay(FirstChartDay(clock), Today(clock)))));
        app.MapGet("/plots/tutorial.png", () => Png(Plots.Funnel(store.TutorialFunnel())));
        app.MapGet("/plots/adverts.png", () => Png(Plots.AdvertsPerGame(store.AdvertsPerGame(FirstChartDay(clock), Today(clock)))));
        return app;
    }

    private static IResult ServeValues(HttpContext context, ValuesFile values)
    {
        if (values.Current() is not { } template)
        {
            return Results.Problem("The values file holds no usable values yet.", statusCode: StatusCodes.Status503ServiceUnavailable);
        }
        context.Response.Headers.ETag = template.ETag;
        var asked = context.Request.Headers.IfNoneMatch;
        if (EntityTagHeaderValue.TryParseList(asked, out var tags) && tags.Any(tag => tag.Tag == template.ETag || tag.Equals(EntityTagHeaderValue.Any)))
        {
            return Results.StatusCode(StatusCodes.Status304NotModified);
        }
        return Results.Bytes(template.Body, "application/json");
    }

    private static async Task<IResult> TakeBatch(HttpRequest request, EventStore store, TimeProvider clock, ILogger log)
    {
        EventBatch? batch;
        string problem;
        try
        {
            using var document = await JsonDocument.ParseAsync(request.Body, cancellationToken: request.HttpContext.RequestAborted);
            batch = EventBatchReader.Read(document.RootElement, out problem);
        }
        catch (JsonException exception)
        {
            (batch, problem) = (null, "not JSON: " + exception.Message);
        }
        if (batch is null)
        {
            log.LogWarning("Refused an event batch: {Problem}.", problem);
            return Results.Problem(problem, statusCode: StatusCodes.Status400BadRequest);
        }
        int added = store.Store(batch, clock.GetUtcNow());
        return Results.Ok(new { received = batch.Events.Count, added });
    }

    private static IResult Png(byte[] picture) => Results.Bytes(picture, "image/png");

    private static DateOnly Today(TimeProvider clock) => DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);

    private static DateOnly FirstChartDay(TimeProvider clock) => Today(clock).AddDays(1 - Dashboard.ChartDays);
}
