// MediaBenchmark: the per-frame media paths: a looping emitter of 500 particles with gravity and
// colour/size over life, and a skeleton posed by two tracks and updated. Target: 0 bytes per call.
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Particles;
using Engine.Randomness;
using Engine.Rendering;

namespace Engine.Bench;

/// <summary>
/// Prepares a particle emitter and a two-track skeleton once, then measures one 60 Hz step of each
/// separately. Both benchmarks carry their state from call to call, so Setup first brings the
/// emitter to a steady load, and the skeleton's animations are arranged never to run out. Each
/// returns a value taken from the result, so the work cannot be optimised away.
/// </summary>
[MemoryDiagnoser]
public class MediaBenchmark
{
    private const string SkeletonJson = """
    {"name":"b","bones":[{"name":"root"},{"name":"body","parent":"root","y":100},{"name":"top","parent":"body","y":200}],
     "slots":[{"name":"body","bone":"body","attachment":"body"},{"name":"top","bone":"top","attachment":"top"}],
     "skins":{"default":{"body":{"body":{"sprite":"S/b","width":100,"height":100}},"top":{"top":{"sprite":"S/t","width":50,"height":50},"open":{"sprite":"S/o"}}}},
     "animations":{
       "idle":{"bones":{"body":{"translate":[{"time":0,"y":0,"curve":"smooth"},{"time":0.6,"y":12},{"time":1.2,"y":0}],
                                "scale":[{"time":0,"x":1,"y":1},{"time":0.6,"x":1.05,"y":0.95},{"time":1.2,"x":1,"y":1}]}}},
       "tear":{"bones":{"top":{"rotate":[{"time":0,"angle":0},{"time":1,"angle":40}]}},
               "slots":{"top":{"attachment":[{"time":0,"name":"top"},{"time":0.9,"name":"open"}],"color":[{"time":0,"color":"#FFFFFFFF"},{"time":1,"color":"#FFFFFF00"}]}}}}}
    """;

    private readonly GlobalRandom _random = new(1);
    private ParticleEmitter _emitter = null!;
    private Skeleton _skeleton = null!;
    private AnimationState _state = null!;
    private TrackEntry _tear = null!;

    [GlobalSetup]
    public void Setup()
    {
        // At 400 particles a second living 1 to 1.5 s, the emitter calls for 400 to 600 live ones,
        // around its capacity of 500.
        _emitter = new ParticleEmitter(500)
        {
            Looping = true,
            EmissionRate = 400,
            StartLifetime = new ParticleRange(1, 1.5f),
            Gravity = new Vector2(0, 900),
            Shape = ParticleShape.Cone,
            ColorOverLifetime = new ParticleGradient((0, Color.White), (1, Color.White.WithAlpha(0))),
            SizeOverLifetime = new ParticleCurve((0, 1), (1, 0.2f)),
        };
        _emitter.Bursts.Add(new ParticleBurst(0, 100));
        _emitter.Play();
        // 120 steps of 1/60 s make 2 s, longer than the longest life of 1.5 s, so the opening
        // burst has died out before measuring starts.
        for (int i = 0; i < 120; i++)
        {
            _emitter.Simulate(1 / 60f, _random);
        }
        var data = SkeletonData.FromJson(SkeletonJson);
        _skeleton = new Skeleton(data);
        _state = new AnimationState(data);
        _state.SetAnimation(0, "idle", true);
        _tear = _state.SetAnimation(1, "tear", false);
        // Stops the track from advancing by itself; PoseSkeleton sets its time by hand.
        _tear.TimeScale = 0;
    }

    [Benchmark(Description = "particles: 500 live, one frame")]
    public int SimulateParticles()
    {
        _emitter.Simulate(1 / 60f, _random);
        return _emitter.Count;
    }

    [Benchmark(Description = "skeleton: two tracks, scrubbed tear, world transform")]
    public float PoseSkeleton()
    {
        // Moves the tear on by 0.01 s a call and wraps at its 1 s length, so about 100 calls sweep
        // it once, including the attachment change at 0.9 s.
        _tear.TrackTime = (_tear.TrackTime + 0.01f) % 1f;
        _state.Update(1 / 60f);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
        // Bone 2 is "top", last in the JSON's bone list and child of "body", so its position
        // depends on the whole chain.
        return _skeleton.Bones[2].WorldY;
    }
}
