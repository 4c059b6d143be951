// TweenRunner: the tweens of one host (GameHost.Tweens), run once per frame in the late-update
// phase. Starting tweens that are not tied to a UI property (floats, delayed calls, sequences) and
// killing them is done here; UI shortcuts are in TweenShortcuts.
// Frame rules, in one place:
// - The list length is noted first: tweens started inside callbacks begin next frame.
// - Each tween advances by the scaled delta, or the unscaled one when set to real time.
// - A tween whose target (or a sequence any of whose parts' targets) has been destroyed is
//   killed before it runs again, with no callback: they would reach into the destroyed object.
// - A finished or killed tween is only marked; the list is compacted in place after the pass,
//   and the tween goes back to the pool (its id changes on reuse, so old handles do nothing).
// - Tweens come from a pool of a set capacity; running out grows it and logs a warning.
// Nothing here allocates while tweens run.
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tweens;

public sealed class TweenRunner : IFrameSystem
{
    public const int DefaultCapacity = 256;

    private readonly GameHost _host;
    private readonly List<TweenState> _active;
    private readonly Stack<TweenState> _free;
    private int _capacity;
    private int _created;
    private int _nextId;

    internal TweenRunner(GameHost host)
    {
        _host = host;
        _active = new List<TweenState>(DefaultCapacity);
        _free = new Stack<TweenState>(DefaultCapacity);
        Capacity = DefaultCapacity;
    }

    /// <summary>Tweens the pool holds before it has to grow.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            _capacity = Math.Max(value, _capacity);
            while (_created < _capacity)
            {
                _free.Push(new TweenState());
                _created++;
            }
        }
    }

    /// <summary>The ease a new tween of this runner gets until SetEase says otherwise.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens and sequences running (or waiting on a delay) at the top level.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _active)
            {
                count += tween is { Active: true, Parent: null } ? 1 : 0;
            }
            return count;
        }
    }

    public void RunFrame(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        float scaled = host.Time.DeltaTime;
        float unscaled = host.Time.UnscaledDeltaTime;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween is not { Active: true, Parent: null })
            {
                continue;
            }
            if (tween.HasDestroyedTarget())
            {
                Deactivate(tween);
            }
            else if (tween.Advance(tween.RealTime ? unscaled : scaled))
            {
                Kill(tween, complete: false);
            }
        }
        Compact();
    }

    /// <summary>Tweens a value read by <paramref name="getter"/> (when it starts) and written by <paramref name="setter"/>.</summary>
    public TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Create(null, TweenProperty.CustomFloat, new Vector4(end, 0, 0, 0), duration);
        tween.Getter = getter;
        tween.Setter = setter;
        return new TweenHandle(tween);
    }

    /// <summary>Runs <paramref name="onValue"/> with a value going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public TweenHandle Float(float from, float to, float duration, Action<float> onValue) => To(() => from, onValue, to, duration);

    /// <summary>An empty sequence; fill it with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public TweenHandle Sequence()
    {
        var tween = Create(null, TweenProperty.None, Vector4.Zero, 0f);
        tween.IsSequence = true;
        tween.Ease = Ease.Linear;
        return new TweenHandle(tween);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, as a tween (killable, real-time capable).</summary>
    public TweenHandle DelayedCall(float delay, Action callback, bool realTime = false) =>
        Sequence().AppendInterval(delay).OnComplete(callback).SetUpdate(realTime);

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        int killed = 0;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween is { Active: true, Parent: null } && ReferenceEquals(tween.Target, target))
            {
                Kill(tween, complete);
                killed++;
            }
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            if (_active[i] is { Active: true, Parent: null } tween)
            {
                Kill(tween, complete);
                killed++;
            }
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _active)
        {
            if (tween is { Active: true, Parent: null, Completed: false } && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }
        return false;
    }

    internal TweenState Create(object? target, TweenProperty property, Vector4 end, float duration)
    {
        var tween = Rent();
        tween.Target = target;
        tween.Property = property;
        tween.End = end;
        tween.Duration = MathF.Max(0f, duration);
        return tween;
    }

    internal TweenState Rent()
    {
        if (_free.Count == 0)
        {
            int grown = _capacity * 2;
            _host.Log.Warning($"More than {_capacity} tweens at once: the tween pool grows to {grown}. Raise TweenRunner.Capacity at start if this is expected.");
            Capacity = grown;
        }
        var tween = _free.Pop();
        tween.Id = ++_nextId;
        tween.Active = true;
        tween.Ease = DefaultEase;
        _active.Add(tween);
        return tween;
    }

    internal static void Kill(TweenState tween, bool complete)
    {
        if (!tween.Active)
        {
            return;
        }
        if (complete)
        {
            tween.Complete();
        }
        Deactivate(tween);
        tween.KillCallback?.Invoke();
    }

    private static void Deactivate(TweenState tween)
    {
        tween.Active = false;
        foreach (var entry in tween.Entries)
        {
            if (entry.Tween is not null)
            {
                entry.Tween.Active = false;
            }
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            var tween = _active[read];
            if (tween.Parent is not null)
            {
                continue;
            }
            if (tween.Active)
            {
                _active[write++] = tween;
            }
            else
            {
                Release(tween);
            }
        }
        _active.RemoveRange(write, _active.Count - write);
    }

    private void Release(TweenState tween)
    {
        foreach (var entry in tween.Entries)
        {
            if (entry.Tween is not null)
            {
                Release(entry.Tween);
            }
        }
        tween.Reset();
        _free.Push(tween);
    }
}
