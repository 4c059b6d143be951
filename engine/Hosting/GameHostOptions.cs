// GameHostOptions: what a host is made of: where its data and content live, its clock, its renderer.
using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Hosting;

public sealed class GameHostOptions
{
    public const string DefaultProductName = "DivavAro";

    public string ProductName { get; init; } = DefaultProductName;

    /// <summary>The data folder; null means the platform's per-user folder for the product.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The content folder; null means "Content" beside the program.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Seed of the global random generator; null picks one from the clock (and logs it).</summary>
    public int? Seed { get; init; }

    public IClock Clock { get; init; } = new RealClock();

    /// <summary>The calendar: the machine's in a window, one that a run sets when headless.</summary>
    public TimeProvider LocalTime { get; init; } = TimeProvider.System;

    public IRenderer Renderer { get; init; } = new NullRenderer();

    /// <summary>Writes log lines to the console as well as the log file.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>The least serious log line that is written (to the file, the console and the listeners).</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>The least serious log line shown on the console; a quiet terminal asks for errors only.</summary>
    public LogLevel ConsoleLogLevel { get; init; } = LogLevel.Debug;

    /// <summary>Lets exceptions from hooks and tasks escape instead of being logged (tests want to see them).</summary>
    public bool RethrowComponentExceptions { get; init; }
}
