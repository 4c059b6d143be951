// ParticleEmitter: the simulation of one particle system: a run of Duration seconds (looping or
// not) emitting at a rate and in bursts, particles with lifetime, speed, size, colour, gravity
// and an optional attractor. Particles live in a fixed pool (MaxParticles), so a running
// emitter allocates nothing. Random values come from the engine's generator, so a seed repeats a run.
using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;

namespace Engine.Particles;

public sealed class ParticleEmitter
{
    private readonly List<ParticleBurst> _bursts = [];
    private Particle[] _particles;
    private float _time;
    private float _emitCarry;
    private int _emitted;
    private bool _stopPending;
    private bool _lastReachedPending;

    public ParticleEmitter(int maxParticles = 200)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxParticles);
        _particles = new Particle[maxParticles];
    }

    // Run.
    public float Duration { get; set; } = 1;
    public bool Looping { get; set; }
    public float EmissionRate { get; set; }

    /// <summary>Scales how many particles bursts and the rate give (at least one per burst); below
    /// 1 for players who asked for less motion.</summary>
    public float CountScale { get; set; } = 1f;
    public IList<ParticleBurst> Bursts => _bursts;

    // Particles at birth.
    public ParticleRange StartLifetime { get; set; } = 1;
    public ParticleRange StartSpeed { get; set; } = 100;
    public ParticleRange StartSize { get; set; } = 20;
    public ParticleRange StartRotation { get; set; }
    public ParticleColorRange StartColor { get; set; } = Color.White;

    // Particles over life.
    public ParticleGradient? ColorOverLifetime { get; set; }
    public ParticleCurve? SizeOverLifetime { get; set; }

    /// <summary>Pixels per second squared, y down.</summary>
    public Vector2 Gravity { get; set; }

    // Shape.
    public ParticleShape Shape { get; set; }
    public float Radius { get; set; }

    /// <summary>Degrees, clockwise from +x on screen (y down): -90 points up.</summary>
    public float Direction { get; set; } = -90;

    /// <summary>Half-angle of the cone, degrees.</summary>
    public float Angle { get; set; } = 25;

    public ParticleAttractor? Attractor { get; set; }

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Array.Resize(ref _particles, value);
            Count = Math.Min(Count, value);
        }
    }

    /// <summary>Live particles; only the first Count entries of Particles are live.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, Count);

    /// <summary>True from Play until Stop or the end of a single run.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || Count > 0;

    /// <summary>Seconds into the current run.</summary>
    public float Time => _time;

    /// <summary>Raised once the emitter has stopped and its last particle is gone.</summary>
    public event Action? Stopped;

    /// <summary>Raised for each particle that reaches the attractor's target.</summary>
    public event Action? ParticleReached;

    /// <summary>Raised after the ParticleReached of the last particle, when no more will come.</summary>
    public event Action? LastParticleReached;

    /// <summary>Starts a run from its beginning; a playing emitter goes on unchanged.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }
        IsPlaying = true;
        _time = 0;
        _emitCarry = 0;
        _emitted = 0;
        _stopPending = true;
        _lastReachedPending = true;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle at once (no reach notifications).</summary>
    public void Clear()
    {
        Count = 0;
        _lastReachedPending = false;
    }

    /// <summary>Emits <paramref name="count"/> particles now (as many as the pool holds).</summary>
    public void Emit(int count, GlobalRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        for (int i = 0; i < count && Count < _particles.Length; i++)
        {
            _particles[Count++] = Spawn(random);
        }
    }

    /// <summary>Advances the simulation by <paramref name="delta"/> seconds.</summary>
    public void Simulate(float delta, GlobalRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (delta <= 0)
        {
            return;
        }
        Move(delta);
        if (IsPlaying)
        {
            RunEmission(delta, random);
        }
        if (!IsPlaying && Count == 0 && _stopPending)
        {
            _stopPending = false;
            Stopped?.Invoke();
        }
    }

    /// <summary>The colour a particle is drawn with now.</summary>
    public Color ColorOf(in Particle particle) =>
        ColorOverLifetime is null ? particle.StartColor : particle.StartColor * ColorOverLifetime.Evaluate(particle.NormalizedAge);

    /// <summary>The size a particle is drawn with now.</summary>
    public float SizeOf(in Particle particle) =>
        SizeOverLifetime is null ? particle.StartSize : particle.StartSize * SizeOverLifetime.Evaluate(particle.NormalizedAge);

    private void RunEmission(float delta, GlobalRandom random)
    {
        float from = _time;
        float to = _time + delta;
        float end = Math.Max(Duration, 0);
        if (to < end)
        {
            EmitSpan(from, to, random);
            _time = to;
            return;
        }
        EmitSpan(from, end, random);
        if (!Looping || end <= 0)
        {
            _time = end;
            IsPlaying = false;
            return;
        }
        // A step past the end of a loop carries on from the start of the next run.
        _time = Math.Min(to - end, end);
        EmitSpan(0, _time, random);
    }

    // Bursts due in [from, to) and the rate's share of the span.
    private void EmitSpan(float from, float to, GlobalRandom random)
    {
        for (int i = 0; i < _bursts.Count; i++)
        {
            var burst = _bursts[i];
            if (burst.Time >= from && burst.Time < to)
            {
                Emit(CountScale >= 1f ? burst.Count : Math.Max(1, (int)MathF.Round(burst.Count * CountScale)), random);
            }
        }
        _emitCarry += EmissionRate * CountScale * (to - from);
        // The tolerance keeps float sums of frame times from losing a particle per run.
        int due = (int)(_emitCarry + 1e-4f);
        _emitCarry -= due;
        Emit(due, random);
    }

    private Particle Spawn(GlobalRandom random)
    {
        float direction = Direction;
        var position = Vector2.Zero;
        switch (Shape)
        {
            case ParticleShape.Point:
                direction = random.Range(0f, 360f);
                break;
            case ParticleShape.Circle:
                direction = random.Range(0f, 360f);
                position = DirectionVector(direction) * (Radius * MathF.Sqrt(random.Value));
                break;
            case ParticleShape.Cone:
                direction += random.Range(-Angle, Angle);
                break;
        }
        return new Particle
        {
            Position = position,
            Velocity = DirectionVector(direction) * StartSpeed.Pick(random),
            Lifetime = StartLifetime.Pick(random),
            StartSize = StartSize.Pick(random),
            StartColor = StartColor.Pick(random),
            Rotation = StartRotation.Pick(random),
            Order = _emitted++,
        };
    }

    private void Move(float delta)
    {
        int i = 0;
        while (i < Count)
        {
            ref var particle = ref _particles[i];
            particle.Age += delta;
            bool gone = Attractor is null ? particle.Age >= particle.Lifetime : Attract(ref particle, Attractor);
            if (gone)
            {
                // Keep the pool dense: the last live particle takes the freed place.
                _particles[i] = _particles[--Count];
                continue;
            }
            if (!particle.Attracted)
            {
                particle.Velocity += Gravity * delta;
                particle.Position += particle.Velocity * delta;
            }
            i++;
        }
    }

    // Returns true when the particle arrived (it is then removed).
    private bool Attract(ref Particle particle, ParticleAttractor attractor)
    {
        float delay = attractor.Delay + (attractor.Stagger * particle.Order);
        if (particle.Age < delay)
        {
            return false;
        }
        if (!particle.Attracted)
        {
            particle.Attracted = true;
            particle.AttractFrom = particle.Position;
        }
        float progress = attractor.Duration > 0 ? (particle.Age - delay) / attractor.Duration : 1;
        if (progress < 1)
        {
            particle.Position = Vector2.Lerp(particle.AttractFrom, attractor.Target, progress * progress);
            return false;
        }
        ParticleReached?.Invoke();
        if (Count == 1 && !WillEmitMore() && _lastReachedPending)
        {
            _lastReachedPending = false;
            LastParticleReached?.Invoke();
        }
        return true;
    }

    // Whether the current run still has particles to come (so an arriving particle is not the last).
    private bool WillEmitMore()
    {
        if (!IsPlaying)
        {
            return false;
        }
        if (Looping || EmissionRate > 0)
        {
            return true;
        }
        for (int i = 0; i < _bursts.Count; i++)
        {
            if (_bursts[i].Time >= _time && _bursts[i].Time < Duration)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 DirectionVector(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
