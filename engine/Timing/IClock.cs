// IClock: the source of elapsed real time that drives the frame loop.
namespace Engine.Timing;

public interface IClock
{
    /// <summary>Seconds elapsed since the clock started.</summary>
    double Now { get; }
}
