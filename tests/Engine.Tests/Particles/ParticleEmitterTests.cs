// Tests of the particle simulation: bursts and rates, lifetime and the stopped notification,
// gravity, shapes, the pool limit, over-life values, repeatability and the attractor.
using System.Numerics;
using Engine.Particles;
using Engine.Randomness;
using Engine.Rendering;

namespace Engine.Tests.Particles;

/// <summary>
/// Steps emitters by hand at sixty frames a second and checks counts, positions, colours and events
/// against values worked out from the settings. Particles enter either through Play, which lets
/// bursts and the rate emit during Simulate, or through Emit, which adds them at once without a
/// run. Time passes only when Simulate is called, mostly through the Run helper, so no test waits
/// on a real clock. Random values come from a generator passed in with a fixed seed, which makes
/// failures repeatable.
/// </summary>
public sealed class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;
    private readonly GlobalRandom _random = new(7);

    /// <summary>
    /// Without looping, the expected count is the sum of the bursts. The burst at 0.99 falls inside
    /// the last frame of a one-second run and must not be lost. Looping for 2.9 seconds covers
    /// three runs, with bursts at 0, 0.5, 1, 1.5, 2 and 2.5, so 3 × (3 + 4) = 21.
    /// </summary>
    public static TheoryData<float[], int[], bool, int> BurstCases => new()
    {
        { [0f], [5], false, 5 },
        { [0f, 0.5f], [3, 4], false, 7 },
        { [0.99f], [6], false, 6 },
        { [0f, 0.5f], [3, 4], true, 21 },
    };

    [Theory]
    [MemberData(nameof(BurstCases))]
    public void Bursts_emit_the_asked_count_each_run(float[] times, int[] counts, bool looping, int expected)
    {
        // A lifetime of 100 seconds outlasts the test, so the live count equals the number
        // emitted.
        var emitter = new ParticleEmitter { Duration = 1, Looping = looping, StartLifetime = 100 };
        for (int i = 0; i < times.Length; i++)
        {
            emitter.Bursts.Add(new ParticleBurst(times[i], counts[i]));
        }

        emitter.Play();
        // Stopping at 2.9 keeps clear of the fourth run, whose first burst at 3.0 would raise 21
        // to 24.
        Run(emitter, looping ? 2.9f : 2f);

        Assert.Equal(expected, emitter.Count);
    }

    [Fact]
    public void A_rate_spreads_its_particles_over_the_run()
    {
        var emitter = new ParticleEmitter { Duration = 2, EmissionRate = 30, StartLifetime = 100 };

        emitter.Play();
        Run(emitter, 1f);
        // Thirty are due after one second; 29 is accepted because the fraction gathered over sixty
        // float steps may fall just short of the last one.
        Assert.InRange(emitter.Count, 29, 30);
        // This goes one second past the two-second duration, so exactly 2 × 30 = 60 also shows
        // that emission ends with the run.
        Run(emitter, 2f);
        Assert.Equal(60, emitter.Count);
    }

    [Fact]
    public void Particles_die_at_their_lifetime_and_stopped_comes_once_after_the_last()
    {
        var emitter = new ParticleEmitter { Duration = 0.5f, StartLifetime = 1 };
        emitter.Bursts.Add(new ParticleBurst(0, 4));
        int stopped = 0;
        emitter.Stopped += () => stopped++;

        emitter.Play();
        Run(emitter, 0.9f);
        // At 0.9 seconds the half-second run is over, but the four particles live until 1.0.
        // IsPlaying is therefore already false while Stopped must still wait for the last of them.
        Assert.False(emitter.IsPlaying);
        Assert.Equal((4, 0), (emitter.Count, stopped));

        Run(emitter, 1f);
        Assert.Equal((0, 1), (emitter.Count, stopped));
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Stop_with_clear_empties_the_pool_and_reports_stopped()
    {
        var emitter = new ParticleEmitter { Looping = true, EmissionRate = 50 };
        int stopped = 0;
        emitter.Stopped += () => stopped++;
        emitter.Play();
        Run(emitter, 0.5f);

        emitter.Stop(clear: true);
        // The extra step gives the notification a chance to arrive, or to arrive a second time.
        // The test accepts it from Stop itself or from the next Simulate, but only once.
        emitter.Simulate(Frame, _random);

        Assert.Equal((0, 1), (emitter.Count, stopped));
    }

    [Fact]
    public void Gravity_accelerates_particles()
    {
        var emitter = new ParticleEmitter { StartSpeed = 0, StartLifetime = 10, Gravity = new Vector2(0, 600) };
        emitter.Emit(1, _random);

        Run(emitter, 0.5f);

        // Thirty steps each add 600 / 60 = 10 to the velocity, which makes 300; the comparison to
        // one decimal absorbs float rounding.
        Assert.Equal(300, emitter.Particles[0].Velocity.Y, 1);
        Assert.True(emitter.Particles[0].Position.Y > 0);
    }

    [Fact]
    public void A_circle_starts_particles_inside_its_radius_flying_outward()
    {
        var emitter = new ParticleEmitter { Shape = ParticleShape.Circle, Radius = 50, StartLifetime = 10, MaxParticles = 100 };

        emitter.Emit(100, _random);

        foreach (var particle in emitter.Particles.ToArray())
        {
            Assert.True(particle.Position.Length() <= 50.001f);
            // A dot product that is not negative means the velocity does not point back towards
            // the centre. Zero is allowed, as for a particle born exactly there.
            Assert.True(Vector2.Dot(particle.Position, particle.Velocity) >= 0);
        }
    }

    [Fact]
    public void A_cone_keeps_directions_within_its_angle()
    {
        var emitter = new ParticleEmitter { Shape = ParticleShape.Cone, Direction = -90, Angle = 20, StartLifetime = 10, MaxParticles = 100 };

        emitter.Emit(100, _random);

        foreach (var particle in emitter.Particles.ToArray())
        {
            float degrees = MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) * 180f / MathF.PI;
            // The angle counts to each side of the direction, so −90 ± 20 gives −110 to −70,
            // widened by 0.01 for rounding. This range lies well away from ±180, where Atan2 would
            // wrap.
            Assert.InRange(degrees, -110.01f, -69.99f);
        }
    }

    [Fact]
    public void The_pool_limits_live_particles()
    {
        var emitter = new ParticleEmitter(maxParticles: 8) { StartLifetime = 10 };

        // Asking for more than the pool holds is not an error; the surplus twelve are dropped.
        emitter.Emit(20, _random);

        Assert.Equal(8, emitter.Count);
    }

    [Fact]
    public void Colour_and_size_over_life_scale_the_start_values()
    {
        var emitter = new ParticleEmitter
        {
            StartLifetime = 1,
            StartSize = 40,
            StartColor = new Color(1, 0.5f, 1),
            ColorOverLifetime = new ParticleGradient((0, Color.White), (1, Color.White.WithAlpha(0))),
            SizeOverLifetime = new ParticleCurve((0, 1), (1, 0)),
        };
        emitter.Emit(1, _random);

        // One step of 0.25 brings the particle to a quarter of its one-second life. Size is 40 ×
        // 0.75 = 30, and alpha has fallen from 1 to 0.75 while white leaves the start colour's
        // other channels alone. These fractions are exact in binary, so the colour can be compared
        // for equality.
        emitter.Simulate(0.25f, _random);

        var particle = emitter.Particles[0];
        Assert.Equal(30, emitter.SizeOf(particle), 3);
        Assert.Equal(new Color(1, 0.5f, 1, 0.75f), emitter.ColorOf(particle));
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Each call builds its own generator and emitter, so two runs share nothing but the seed.
        // The comparison of seeds 3 and 4 guards against a seed that is ignored, which would pass
        // the equality check.
        Vector2[] RunWithSeed(int seed)
        {
            var random = new GlobalRandom(seed);
            var emitter = new ParticleEmitter { Shape = ParticleShape.Cone, StartSpeed = new ParticleRange(50, 150), StartLifetime = 5 };
            emitter.Bursts.Add(new ParticleBurst(0, 10));
            emitter.Play();
            emitter.Simulate(0.1f, random);
            return [.. emitter.Particles.ToArray().Select(p => p.Velocity)];
        }

        Assert.Equal(RunWithSeed(3), RunWithSeed(3));
        Assert.NotEqual(RunWithSeed(3), RunWithSeed(4));
    }

    [Theory]
    [InlineData(12, 0f)]
    [InlineData(5, 0.8f)]
    public void The_attractor_reports_each_particle_once_and_the_last_once_after_it(int count, float burstTime)
    {
        var target = new Vector2(300, -400);
        // The 0.1-second lifetime is shorter than the 0.7 seconds of delay and pull, so the
        // attractor has to keep particles alive past their normal end for any to arrive.
        var emitter = new ParticleEmitter
        {
            Duration = 1,
            StartLifetime = 0.1f,
            StartSpeed = new ParticleRange(50, 200),
            Attractor = new ParticleAttractor { Target = target, Delay = 0.2f, Duration = 0.5f },
        };
        emitter.Bursts.Add(new ParticleBurst(burstTime, count));
        var journal = new List<string>();
        emitter.ParticleReached += () => journal.Add("one");
        emitter.LastParticleReached += () => journal.Add("last");

        emitter.Play();
        // Arrival is due 0.7 seconds after the burst, so this looks 0.05 seconds before it. The
        // target is 500 units from the origin (300 and 400 as the sides), so a distance below 200
        // shows that the pull is well under way.
        Run(emitter, burstTime + 0.65f);
        Assert.All(emitter.Particles.ToArray(), p => Assert.True(Vector2.Distance(p.Position, target) < 200));
        Run(emitter, 1.5f);

        // Comparing the whole journal checks order as well as number: "last" must follow the final
        // "one".
        Assert.Equal([.. Enumerable.Repeat("one", count), "last"], journal);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void A_stagger_lands_a_burst_one_after_another_in_birth_order()
    {
        var emitter = new ParticleEmitter
        {
            Duration = 1,
            StartSpeed = 0,
            Attractor = new ParticleAttractor { Target = new Vector2(0, -100), Delay = 0.2f, Duration = 0.3f, Stagger = 0.1f },
        };
        emitter.Bursts.Add(new ParticleBurst(0, 5));
        var arrivals = new List<float>();
        float clock = 0;
        // The handler reads the loop's clock when it is called. The clock advances after Simulate,
        // so an arrival carries the time at which its frame began.
        emitter.ParticleReached += () => arrivals.Add(clock);
        int last = 0;
        // Stores how many arrivals had been reported when the last-particle event came; 5 means
        // that it came after all of them.
        emitter.LastParticleReached += () => last = arrivals.Count;

        emitter.Play();
        for (; clock < 2; clock += Frame)
        {
            emitter.Simulate(Frame, _random);
        }

        Assert.Equal(5, arrivals.Count);
        Assert.All(arrivals.Zip(arrivals.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.1f - Frame, 0.1f + Frame));
        // The first arrival is due at 0.2 + 0.3 = 0.5 seconds and the others 0.1 apart, up to 0.9.
        // Events can fall only on frame steps, hence the tolerance of one frame.
        Assert.InRange(arrivals[0], 0.5f - Frame, 0.5f + Frame);
        Assert.Equal(5, last);
    }

    private void Run(ParticleEmitter emitter, float seconds)
    {
        // Steps a fixed frame until the time is covered; a length that is not a whole number of
        // frames is rounded up. The small margin stops float error in t from adding a step: 0.5
        // seconds must give 30 steps, not 31.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            emitter.Simulate(Frame, _random);
        }
    }
}
