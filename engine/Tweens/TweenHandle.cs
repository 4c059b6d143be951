// TweenHandle: a running tween or sequence, as a small struct (the pooled slot and its id).
// A handle whose tween has finished, been killed or been reused does nothing and reports
// inactive. The setters return the handle for chaining:
// rect.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).OnComplete(Close).
using Engine.Tasks;

namespace Engine.Tweens;

public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly TweenState? _state;
    private readonly int _id;

    internal TweenHandle(TweenState state)
    {
        _state = state;
        _id = state.Id;
    }

    /// <summary>Running, paused or waiting on its delay; false once finished or killed.</summary>
    public bool IsActive => Live is not null;

    public bool IsPlaying => Live is { Paused: false, Completed: false };

    /// <summary>Length of one cycle in seconds (a sequence: its time line).</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds run so far, the delay included.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    private TweenState? Live => _state is not null && _state.Id == _id && _state.Active ? _state : null;

    public TweenHandle SetEase(Ease ease, float overshootOrAmplitude = EaseCurves.DefaultOvershoot, float period = EaseCurves.DefaultPeriod) =>
        With(static (s, a) => (s.Ease, s.Overshoot, s.Period) = a, (ease, overshootOrAmplitude, period));

    /// <summary>Waits this long before starting; the start value is read when the delay is over.</summary>
    public TweenHandle SetDelay(float seconds) => With(static (s, d) => s.Delay = MathF.Max(0f, d), seconds);

    /// <summary>Plays <paramref name="loops"/> cycles; -1 loops until killed.</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart) =>
        With(static (s, a) => (s.Loops, s.LoopType) = (a.loops == 0 ? 1 : a.loops, a.type), (loops, type));

    /// <summary>True runs on real (unscaled) time, so it plays on with the time scale at 0.</summary>
    public TweenHandle SetUpdate(bool realTime) => With(static (s, r) => s.RealTime = r, realTime);

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public TweenHandle SetRelative(bool relative = true) => With(static (s, r) => s.Relative = r, relative);

    /// <summary>Plays from the given value to the current one instead.</summary>
    public TweenHandle From() => With(static (s, _) => s.IsFrom = true, 0);

    /// <summary>What KillTweensOf finds the tween by (shortcuts set their target already).</summary>
    public TweenHandle SetTarget(object target) => With(static (s, t) => s.Target = t, target);

    public TweenHandle OnStart(Action callback) => With(static (s, c) => s.StartCallback += c, callback);

    public TweenHandle OnUpdate(Action callback) => With(static (s, c) => s.UpdateCallback += c, callback);

    /// <summary>At the end of each loop cycle.</summary>
    public TweenHandle OnStepComplete(Action callback) => With(static (s, c) => s.StepCompleteCallback += c, callback);

    public TweenHandle OnComplete(Action callback) => With(static (s, c) => s.CompleteCallback += c, callback);

    /// <summary>When the tween ends for any reason: finished or killed.</summary>
    public TweenHandle OnKill(Action callback) => With(static (s, c) => s.KillCallback += c, callback);

    public TweenHandle Pause() => With(static (s, _) => s.Paused = true, 0);

    public TweenHandle Play() => With(static (s, _) => s.Paused = false, 0);

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } state)
        {
            TweenRunner.Kill(state, complete);
        }
    }

    /// <summary>Jumps to the end now (OnComplete runs); the tween is then gone.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>A condition a task can yield to wait until the tween has finished or been killed.</summary>
    public IWaitCondition WaitForCompletion() => new TweenWait(this);

    // Sequences.

    /// <summary>Adds <paramref name="tween"/> at the end of the sequence's time line.</summary>
    public TweenHandle Append(TweenHandle tween) => Insert(Sequence().Duration, tween, append: true);

    /// <summary>Adds <paramref name="tween"/> at the start of the last appended one, so they play together.</summary>
    public TweenHandle Join(TweenHandle tween) => Insert(Sequence().LastAppendAt, tween, append: false);

    public TweenHandle Insert(float at, TweenHandle tween) => Insert(at, tween, append: false);

    public TweenHandle AppendInterval(float seconds)
    {
        var sequence = Sequence();
        sequence.LastAppendAt = sequence.Duration;
        sequence.Duration += MathF.Max(0f, seconds);
        return this;
    }

    public TweenHandle AppendCallback(Action callback) => InsertCallback(Sequence().Duration, callback);

    public TweenHandle InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var sequence = Sequence();
        sequence.Entries.Add(new SequenceEntry { At = at, Callback = callback });
        sequence.Duration = MathF.Max(sequence.Duration, at);
        return this;
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(_state, other._state) && _id == other._id;

    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_state, _id);

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);

    private TweenHandle Insert(float at, TweenHandle tween, bool append)
    {
        var sequence = Sequence();
        var child = tween.Live ?? throw new InvalidOperationException("Only a live tween can go into a sequence; this one has finished or been killed.");
        if (child.Started || child.Parent is not null || ReferenceEquals(child, sequence))
        {
            throw new InvalidOperationException("A tween joins a sequence right after it is made, before it runs, and only one sequence.");
        }
        child.Parent = sequence;
        child.Loops = child.Loops < 0 ? 1 : child.Loops;
        sequence.Entries.Add(new SequenceEntry { At = at, Tween = child });
        sequence.Duration = MathF.Max(sequence.Duration, at + child.Delay + child.TotalDuration);
        if (append || sequence.Entries.Count == 1)
        {
            sequence.LastAppendAt = at;
        }
        return this;
    }

    private TweenState Sequence()
    {
        var state = Live ?? throw new InvalidOperationException("This sequence has finished or been killed.");
        return state.IsSequence ? state : throw new InvalidOperationException("Append, Join and Insert work on sequences made with Tweens.Sequence().");
    }

    private TweenHandle With<T>(Action<TweenState, T> set, T value)
    {
        if (Live is { } state)
        {
            set(state, value);
        }
        return this;
    }
}
