// GameTime: the frame's time values, advanced once per frame by the host from its clock.
namespace Engine.Timing;

public sealed class GameTime
{
    /// <summary>Longest step a single frame may take; a slower frame is capped so the game does not jump.</summary>
    public const double MaximumDeltaTime = 1.0 / 3.0;

    private double _lastClock;
    private float _timeScale = 1f;
    private int _targetFrameRate = 60;

    internal GameTime(double clockStart)
    {
        _lastClock = clockStart;
    }

    /// <summary>Scaled seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double TotalTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTotalTime { get; private set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeScale = value;
        }
    }

    /// <summary>Frames per second the window paces itself to; -1 means as fast as possible.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value <= 0 ? -1 : value;
    }

    internal void Advance(double clockNow)
    {
        double delta = Math.Clamp(clockNow - _lastClock, 0, MaximumDeltaTime);
        _lastClock = clockNow;
        UnscaledDeltaTime = (float)delta;
        DeltaTime = (float)(delta * _timeScale);
        UnscaledTotalTime += delta;
        TotalTime += delta * _timeScale;
        FrameCount++;
    }
}
