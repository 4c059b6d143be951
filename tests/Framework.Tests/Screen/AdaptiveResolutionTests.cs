// Camera sizes for screen shapes: which known shape is picked, the sizes and the event order.
using Engine.Core;
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Screen;

/// <summary>
/// Checks how AdaptiveResolution turns the viewport shape into camera sizes. A test resizes the
/// viewport first, then builds the component through Create, which lets it adapt as it wakes, and
/// finally reads its properties and the events gathered in _raised. The static OnAdapt event and
/// the two per-instance events write to that one list, so it also shows their order.
/// </summary>
public sealed class AdaptiveResolutionTests : IDisposable
{
    private readonly FrameworkHost _world = new();
    private readonly List<string> _raised = [];

    public AdaptiveResolutionTests() => AdaptiveResolution.OnAdapt += RecordAdapt;

    public void Dispose()
    {
        // OnAdapt is static and outlives the test, so a handler left on it would keep this
        // instance reachable and record the adapters of later tests.
        AdaptiveResolution.OnAdapt -= RecordAdapt;
        _world.Dispose();
    }

    /// <summary>
    /// The aspect is the long side over the short one, so portrait and landscape give the same
    /// result. The scale is that aspect over 16:9: 2340 / 1080 = 2.1667, and 2.1667 / 1.7778 =
    /// 1.21875. The base sizes are 10 and 60, so the orthographic size becomes 12.1875.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, "IphoneX", 1.21875f, 12.1875f)]
    [InlineData(2340, 1080, "IphoneX", 1.21875f, 12.1875f)]
    [InlineData(1080, 1920, "Iphone8", 1f, 10f)]
    [InlineData(1536, 2048, "Ipad", 0.75f, 7.5f)]
    public void Each_screen_shape_picks_its_entry_and_scales_the_sizes(int width, int height, string entry, float scale, float ortho)
    {
        _world.Host.Renderer.Viewport.Resize(width, height);

        var adapter = Create();

        Assert.Equal(entry, adapter.GetAdaptiveInfo(adapter.CurAspect)!.name);
        Assert.Equal(scale, adapter.AspectScale, 4);
        Assert.Equal(ortho, adapter.CurOrthoSize, 3);
        Assert.Equal(60f * scale, adapter.CurPerspectiveSize, 3);
        Assert.Equal([$"adapt {adapter.CurOrthoSize} {adapter.CurPerspectiveSize}", $"ortho {adapter.CurOrthoSize}", $"perspective {adapter.CurPerspectiveSize}"], _raised);
    }

    [Fact]
    public void A_square_screen_picks_nothing_logs_and_keeps_the_sizes()
    {
        _world.Host.Renderer.Viewport.Resize(900, 900);

        var adapter = Create();

        // The aspect of 1 is stored even though no entry matches, while the sizes stay at their
        // initial 0 and no event is raised.
        Assert.Equal(["Cannot GetAdaptiveInfo(1)"], _world.Errors);
        Assert.Equal(1f, adapter.CurAspect);
        Assert.Equal(0f, adapter.CurOrthoSize);
        Assert.Empty(_raised);
    }

    [Fact]
    public void Manual_sizes_and_the_inverted_scale_apply_to_their_entry()
    {
        _world.Host.Renderer.Viewport.Resize(1080, 2340);

        var adapter = Create(adapter =>
        {
            adapter.IsInvert = true;
            adapter.AdaptiveInfos = [new() { name = "Phone", minAspect = 1.5f, manualSetSize = true, manualOrthoSize = 11f, manualPerspectiveSize = 55f }];
        });

        // Inverting swaps the division: 1.7778 / 2.1667 is about 0.8205. The manual sizes are used
        // as given, 11 and 55, without this scale.
        Assert.Equal(1.7777778f / (2340f / 1080f), adapter.AspectScale, 4);
        Assert.Equal(11f, adapter.CurOrthoSize);
        Assert.Equal(55f, adapter.CurPerspectiveSize);
    }

    [Fact]
    public void The_entries_are_tried_from_the_widest_whatever_their_given_order()
    {
        _world.Host.Renderer.Viewport.Resize(1080, 2340);

        // Low comes first and 2.1667 passes its minimum too, so a search in the given order would
        // pick it. The minimum itself is excluded: exactly 2.1 falls through High to Low.
        var adapter = Create(adapter => adapter.AdaptiveInfos = [new() { name = "Low", minAspect = 1.1f }, new() { name = "High", minAspect = 2.1f }]);

        Assert.Equal("High", adapter.GetAdaptiveInfo(adapter.CurAspect)!.name);
        Assert.Equal("Low", adapter.GetAdaptiveInfo(2.1f)!.name);
    }

    [Fact]
    public void Adapting_again_at_the_same_aspect_raises_nothing()
    {
        var adapter = Create();
        // Create has already adapted once and filled the list, so it is emptied to leave only what
        // the second call raises.
        _raised.Clear();

        adapter.Adapt();

        Assert.Empty(_raised);
    }

    // The adapter works out its sizes when created, so its settings go in before it wakes.
    private AdaptiveResolution Create(Action<AdaptiveResolution>? configure = null)
    {
        var obj = new SceneObject(_world.Host, "Camera");
        obj.SetActive(false);
        var adapter = obj.AddComponent<AdaptiveResolution>();
        configure?.Invoke(adapter);
        // Listeners are attached while the object is still inactive, because the first events are
        // raised during activation and would otherwise be missed.
        adapter.OnAdaptOrthoSize.AddListener(size => _raised.Add($"ortho {size}"));
        adapter.OnAdaptPerspectiveSize.AddListener(size => _raised.Add($"perspective {size}"));
        obj.SetActive(true);
        return adapter;
    }

    private void RecordAdapt(float ortho, float perspective) => _raised.Add($"adapt {ortho} {perspective}");
}
