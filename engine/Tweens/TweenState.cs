// TweenState: one pooled tween or sequence. A value tween captures its start value when it
// first runs (after its delay), then sets start + change * ease(progress) each frame; a punch
// oscillates around the start and returns to it. A sequence places child tweens and callbacks
// on its own time line and drives them; its children leave the runner's list.
using System.Numerics;

namespace Engine.Tweens;

internal sealed class TweenState
{
    public readonly List<SequenceEntry> Entries = [];

    // Identity and ownership.
    public int Id;
    public bool Active;
    public TweenState? Parent;
    public object? Target;
    public TweenProperty Property;
    public Func<float>? Getter;
    public Action<float>? Setter;

    // Values.
    public Vector4 Start;
    public Vector4 End;
    public Vector4 Change;
    public bool Relative;
    public bool IsFrom;
    public bool IsPunch;
    public int Vibrato;
    public float Elasticity;

    // Timing.
    public bool IsSequence;
    public float Duration;
    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public float Overshoot;
    public float Period;
    public bool RealTime;
    public float LastAppendAt;
    public bool Paused;
    public float Elapsed;
    public bool Started;
    public bool Completed;
    public int CompletedLoops;
    private float _lastLocal;
    private bool _restarted;

    // Callbacks.
    public Action? StartCallback;
    public Action? UpdateCallback;
    public Action? StepCompleteCallback;
    public Action? CompleteCallback;
    public Action? KillCallback;

    /// <summary>Length of all loops after the delay; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>True when the target, or the target of any part of a sequence, has been destroyed.</summary>
    public bool HasDestroyedTarget()
    {
        if (Target is Engine.Core.EngineObject { IsDestroyed: true })
        {
            return true;
        }
        for (int i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Tween?.HasDestroyedTarget() == true)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Advances by <paramref name="delta"/> seconds; true when the tween finished this step.</summary>
    public bool Advance(float delta)
    {
        if (Paused || Completed)
        {
            return false;
        }
        Elapsed += delta;
        return GoTo(Elapsed - Delay);
    }

    /// <summary>Applies the tween at <paramref name="position"/> seconds after its delay; true when it has finished.</summary>
    public bool GoTo(float position)
    {
        if (position < 0f && !Started)
        {
            return false;
        }
        if (!Started)
        {
            Begin();
        }
        bool finished = position >= TotalDuration;
        int loop;
        float local;
        if (finished)
        {
            loop = Math.Max(0, Loops - 1);
            local = Duration;
        }
        else
        {
            loop = Duration > 0 ? (int)(MathF.Max(position, 0f) / Duration) : 0;
            local = MathF.Max(position, 0f) - (loop * Duration);
        }
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            local = Duration - local;
        }
        while (CompletedLoops < loop || (finished && CompletedLoops < loop + 1))
        {
            CompletedLoops++;
            if (IsSequence && !finished)
            {
                WrapSequence(CompletedLoops - 1);
            }
            StepCompleteCallback?.Invoke();
        }
        Apply(local);
        UpdateCallback?.Invoke();
        if (finished)
        {
            Completed = true;
            CompleteCallback?.Invoke();
        }
        return finished;
    }

    /// <summary>Jumps to the end, applying the final value (endless loops end on their first cycle).</summary>
    public void Complete()
    {
        if (Completed)
        {
            return;
        }
        if (Loops < 0)
        {
            Loops = 1;
        }
        Elapsed = Delay + TotalDuration;
        GoTo(TotalDuration);
    }

    public void Reset()
    {
        Entries.Clear();
        Active = false;
        Parent = null;
        Target = null;
        Property = TweenProperty.None;
        Getter = null;
        Setter = null;
        (Start, End, Change) = (Vector4.Zero, Vector4.Zero, Vector4.Zero);
        (Relative, IsFrom, IsPunch, Vibrato, Elasticity) = (false, false, false, 0, 0f);
        (IsSequence, Duration, Delay, Loops, LoopType) = (false, 0f, 0f, 1, LoopType.Restart);
        (Ease, Overshoot, Period, RealTime, Paused, LastAppendAt) = (Ease.Linear, EaseCurves.DefaultOvershoot, EaseCurves.DefaultPeriod, false, false, 0f);
        (Elapsed, Started, Completed, CompletedLoops, _lastLocal, _restarted) = (0f, false, false, 0, 0f, false);
        (StartCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback) = (null, null, null, null, null);
    }

    private void Begin()
    {
        Started = true;
        if (!IsSequence)
        {
            var current = TweenTargets.Read(this);
            if (IsPunch)
            {
                (Start, Change) = (current, End);
            }
            else if (IsFrom)
            {
                (Start, Change) = (Relative ? current + End : End, Relative ? -End : current - End);
            }
            else
            {
                (Start, Change) = (current, Relative ? End : End - current);
            }
        }
        StartCallback?.Invoke();
    }

    private void Apply(float local)
    {
        if (IsSequence)
        {
            ApplySequence(local);
            return;
        }
        float ratio = Duration > 0f ? Math.Clamp(local / Duration, 0f, 1f) : 1f;
        float progress = IsPunch ? PunchCurve(ratio) : EaseCurves.Evaluate(Ease, ratio, Overshoot, Period);
        TweenTargets.Write(this, Start + (Change * progress));
    }

    /// <summary>A decaying oscillation: the full punch at the first peak, swings back scaled by the
    /// elasticity, and exactly zero at the end so the value returns to where it started.</summary>
    private float PunchCurve(float ratio)
    {
        if (ratio >= 1f)
        {
            return 0f;
        }
        float wave = MathF.Sin(ratio * MathF.PI * Math.Max(1, Vibrato));
        return (1f - ratio) * (wave < 0f ? wave * Elasticity : wave);
    }

    /// <summary>At a loop boundary: finish the pass that ended, then let callbacks fire again.</summary>
    private void WrapSequence(int endedLoop)
    {
        bool endedForward = LoopType == LoopType.Restart || endedLoop % 2 == 0;
        ApplySequence(endedForward ? Duration : 0f);
        foreach (var entry in Entries)
        {
            entry.Fired = false;
        }
        if (LoopType == LoopType.Restart)
        {
            _lastLocal = 0f;
            _restarted = true;
        }
    }

    private void ApplySequence(float local)
    {
        bool reverse = local < _lastLocal || _restarted;
        bool forward = local >= _lastLocal || _restarted;
        _restarted = false;
        int count = Entries.Count;
        for (int n = 0; n < count; n++)
        {
            var entry = Entries[reverse ? count - 1 - n : n];
            if (entry.Tween is { Active: true } child)
            {
                ApplyChild(child, local - entry.At - child.Delay);
            }
        }
        for (int n = 0; n < count && forward; n++)
        {
            var entry = Entries[n];
            if (entry.Callback is not null && !entry.Fired && entry.At <= local)
            {
                entry.Fired = true;
                entry.Callback();
            }
        }
        _lastLocal = local;
    }

    /// <summary>A child not reached yet keeps its value; one already at its end is left there; a
    /// rewound child (a restart or yoyo) plays again and completes again.</summary>
    private static void ApplyChild(TweenState child, float position)
    {
        if (position < 0f && !child.Started)
        {
            return;
        }
        float clamped = Math.Clamp(position, 0f, child.TotalDuration);
        if (child.Completed)
        {
            if (clamped >= child.TotalDuration)
            {
                return;
            }
            child.Completed = false;
            child.CompletedLoops = 0;
        }
        child.GoTo(clamped);
    }
}
