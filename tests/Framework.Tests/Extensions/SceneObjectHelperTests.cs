// Helpers over scene objects and UI rectangles: layers, children, searches, clean-ups, edges,
// stretching, per-axis changes, scroll focus, camera cover and copies.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Extensions;

/// <summary>
/// Checks helpers for scene objects, UI rectangles, layer masks and type queries by building small
/// trees in a live framework host and comparing the outcome with worked values. xUnit makes a new
/// instance for each test case, so the host in _world is not shared, and Dispose ends it with the
/// case. Deferred work such as destruction shows up after _world.Step(), so tests that depend on it
/// step before they assert. PathOf and Edges turn a found object or a rectangle into plain values
/// that can be compared, and the nested types serve the copy and reflection tests.
/// </summary>
public sealed class SceneObjectHelperTests : IDisposable
{
    private readonly FrameworkHost _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_layer_reaches_the_whole_subtree_and_active_flags_only_the_children()
    {
        var root = new SceneObject(_world.Host, "Root");
        var child = new SceneObject("Child", root);
        var grandchild = new SceneObject("Grandchild", child);

        root.SetLayerRecursively(Layers.UI);
        root.SetActiveChilds(false);

        Assert.All(new[] { root, child, grandchild }, obj => Assert.Equal(Layers.UI, obj.Layer));
        Assert.False(child.ActiveSelf);
        // ActiveSelf is the object's own flag, so the grandchild still reads true although its
        // switched-off parent keeps it from being active.
        Assert.True(grandchild.ActiveSelf);
        Assert.True(root.ActiveSelf);
    }

    [Fact]
    public void The_ui_manager_puts_its_whole_tree_on_its_own_layer()
    {
        var root = new SceneObject(_world.Host, "UI") { Layer = Layers.UI };
        root.AddComponent<Canvas>();
        var manager = root.AddComponent<UIManager>();

        // The root got its layer before the manager was added. Walking the whole enum means that a
        // value added to EUILayer is checked here too.
        Assert.All(Enum.GetValues<EUILayer>(), layer => Assert.Equal(Layers.UI, manager.GetLayer(layer).SceneObject.Layer));
    }

    [Fact]
    public void Only_objects_outside_every_loaded_scene_count_as_templates()
    {
        _world.Host.Scenes.Register("Other", _ => { });
        var live = new SceneObject(_world.Host, "Live");
        bool builtAsTemplate = false;
        // IsTemplate is sampled inside the builder, while the copy is still under construction,
        // and not after the instance has been placed.
        _world.Host.Templates.Register("Probe", obj => builtAsTemplate = obj.IsTemplate());
        var kept = new SceneObject(_world.Host, "Kept");
        _world.Host.Scenes.KeepAcrossLoads(kept);

        _world.Host.Templates.Load("Probe")!.InstantiateRoot();

        Assert.False(live.IsTemplate());
        Assert.False(kept.IsTemplate());
        Assert.False(builtAsTemplate);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void Child_counts_leave_out_children_hidden_by_their_own_flag(bool includeInactive, int expected)
    {
        var root = new SceneObject(_world.Host, "Root");
        new SceneObject("A", root);
        new SceneObject("B", root).SetActive(false);
        var c = new SceneObject("C", root);
        new SceneObject("Grandchild", c);
        // With the root off, A and C are inactive in the hierarchy as well, yet they still count
        // when includeInactive is false. The count goes by each child's own flag, so 3 children
        // less B gives 2, and the grandchild is in neither count.
        root.SetActive(false);

        Assert.Equal(expected, root.GetChildCount(includeInactive));
    }

    [Theory]
    [InlineData("Target", EStringMatchType.Exactly, "Second/Target", "First/Deep/Target")]
    [InlineData("target", EStringMatchType.Exactly, null, null)]
    [InlineData("arg", EStringMatchType.Contains, "Second/Target", "First/Deep/Target")]
    [InlineData("Root", EStringMatchType.Exactly, null, null)]
    [InlineData("Deep", EStringMatchType.Exactly, "First/Deep", "First/Deep")]
    public void Breadth_first_finds_the_shallowest_match_and_depth_first_the_first_subtrees(string name, EStringMatchType type, string? bfs, string? dfs)
    {
        // Target exists at depth 3 under First and at depth 2 under Second. Breadth first meets
        // the one under Second, while depth first exhausts First before it looks at Second. The
        // search starts below the root, so "Root" finds nothing, and an exact match respects case.
        var root = new SceneObject(_world.Host, "Root");
        var first = new SceneObject("First", root);
        var deep = new SceneObject("Deep", first);
        new SceneObject("Target", deep);
        var second = new SceneObject("Second", root);
        new SceneObject("Target", second);

        Assert.Equal(bfs, PathOf(root, root.FindDeepChildBFS(name, type)));
        Assert.Equal(dfs, PathOf(root, root.FindDeepChildDFS(name, type)));
    }

    [Theory]
    [InlineData(null, null, "")]
    [InlineData("Keep", null, "Keep")]
    [InlineData(null, typeof(Canvas), "Marked")]
    [InlineData("Keep", typeof(Canvas), "Keep Marked")]
    public void Destroying_children_spares_those_named_or_carrying_the_given_component(string? exceptName, Type? exceptType, string survivors)
    {
        var root = new SceneObject(_world.Host, "Root");
        new SceneObject("Keep", root);
        new SceneObject("Other", root);
        new SceneObject("Marked", root).AddComponent<Canvas>();

        root.DestroyAllChildren(exceptType, exceptName, EStringMatchType.Exactly);
        // Destruction is deferred: the three children are still listed right after the call, and
        // the unspared ones leave at the next step. Code that counts children within the same
        // frame still sees them.
        Assert.Equal(3, root.Children.Count);
        _world.Step();

        Assert.Equal(survivors, string.Join(' ', root.Children.Select(static child => child.Name)));
    }

    [Fact]
    public void Edge_setters_move_one_edge_from_its_anchor_and_keep_the_other()
    {
        var parent = UiFactory.CreateRect(UiFactory.CreateCanvas(_world.Host, "Canvas"), "Parent").Sized(1000, 800);
        var centred = UiFactory.CreateRect(parent, "Centred").Sized(200, 100);
        var rect = UiFactory.CreateRect(parent, "Rect").StretchFullParent();

        // The anchor lies at the parent's centre, x = 500, so -300 puts the left edge at 200. The
        // right edge stays at 600, which widens the rectangle from 200 to 400 instead of moving
        // it.
        centred.SetLeft(-300);
        Assert.Equal(new Edge4(200, 350, 600, 450), Edges(parent, centred));
        Assert.Equal(new Edge4(0, 0, 1000, 800), Edges(parent, rect));
        Assert.Equal(Vector3.One, rect.LocalScale);

        // The stretched rectangle is anchored to the parent's edges, so these values are insets:
        // right 20 gives 1000 - 20 = 980 and top 40 gives 800 - 40 = 760.
        rect.SetLeft(10);
        Assert.Equal(new Edge4(10, 0, 1000, 800), Edges(parent, rect));
        rect.SetRight(20);
        Assert.Equal(new Edge4(10, 0, 980, 800), Edges(parent, rect));
        rect.SetBottom(30);
        rect.SetTop(40);
        Assert.Equal(new Edge4(10, 30, 980, 760), Edges(parent, rect));
    }

    [Theory]
    [InlineData(true, 300f, 0.5f, 300f, 150f)]
    [InlineData(false, 300f, 0.5f, 600f, 300f)]
    public void Sizes_follow_one_side_and_an_aspect(bool byWidth, float side, float aspect, float width, float height)
    {
        var rect = UiFactory.CreateRect(UiFactory.CreateCanvas(_world.Host, "Canvas"), "Rect");

        // The aspect is height over width in both calls. A width of 300 gives a height of 300 *
        // 0.5 = 150, and a height of 300 gives a width of 300 / 0.5 = 600.
        if (byWidth)
        {
            rect.SetSizeByWidth(side, aspect);
        }
        else
        {
            rect.SetSizeByHeight(side, aspect);
        }

        Assert.Equal(new Vector2(width, height), rect.Size);
    }

    [Fact]
    public void Per_axis_changes_touch_one_axis()
    {
        var canvas = UiFactory.CreateCanvas(_world.Host, "Canvas");
        var parent = UiFactory.CreateRect(canvas, "Parent");
        // The turned parent makes local and canvas axes differ, so a helper that mixed up the two
        // spaces would miss the expected values below.
        parent.LocalRotation = 30f;
        var rect = UiFactory.CreateRect(parent, "Rect");
        rect.LocalPosition = new Vector3(5, 6, 0);

        rect.SetLocalPosX(50);
        rect.AddLocalPosY(4);
        Assert.Equal(new Vector3(50, 10, 0), rect.LocalPosition);

        rect.SetPosX(1f);
        rect.AddPosY(-1f);
        var world = rect.Position;
        // AddPosY moves along the world axis, so world X keeps the 1 set just before, even though
        // both local coordinates change under the turned parent.
        Assert.Equal(1f, world.X, 3);

        // This angle is in world space: 90 less the parent's 30 leaves a local 60. The two
        // additions then give 60 + 10 + 5 = 75, since a world turn adds the same amount locally.
        rect.SetEulerAngleZ(90f);
        Assert.Equal(60f, rect.LocalRotation, 3);
        rect.AddLocalEulerAngleZ(10f);
        rect.AddEulerAngleZ(5f);
        Assert.Equal(75f, rect.LocalRotation, 3);

        rect.SetLocalScaleX(2f);
        rect.AddLocalScaleY(1f);
        rect.SetLocalScaleZ(3f);
        Assert.Equal(new Vector3(2, 2, 3), rect.LocalScale);
    }

    [Fact]
    public void Focusing_an_item_centres_it_and_the_ends_clamp()
    {
        var list = UiFactory.CreateScrollList(UiFactory.CreateCanvas(_world.Host, "Canvas"), "List", 800, 1000, spacing: 0);
        // Ten rows of 500 make 5000 of content in a view of 1000, which leaves 4000 to scroll. The
        // step after this gives the layout a frame before positions are read.
        var rows = Enumerable.Range(0, 10).Select(i => UiFactory.CreateRect(list.Content!, $"Row {i}").Sized(800, 500)).ToList();
        _world.Step();

        list.FocusOnItem(rows[5]);
        _world.Step();

        var centre = Vector2.Transform(rows[5].Rect.Center, rows[5].LocalToCanvas);
        Assert.Equal(960f, centre.Y, 1);
        // Centring the first row would need a scroll above the top and centring the last one a
        // scroll below the bottom, so both clamp: 1 is the top end and 0 the bottom end.
        Assert.Equal(1f, list.CalculateFocusedScrollPosition(rows[0]));
        Assert.Equal(0f, list.CalculateFocusedScrollPosition(rows[9]));
    }

    [Fact]
    public void A_picture_scaled_to_the_camera_covers_the_canvas_and_visibility_follows_its_bounds()
    {
        var canvas = UiFactory.CreateCanvas(_world.Host, "Canvas");
        var image = UiFactory.CreateImage(canvas, "Backdrop", null).Sized(200, 100);

        image.FitCamera();
        image.SetAlpha(0.5f);

        // The canvas is 1080 by 1920, so the picture needs 1080 / 200 = 5.4 across and 1920 / 100
        // = 19.2 up. The larger factor goes on both axes, which covers the canvas without
        // distortion.
        Assert.Equal(new Vector3(19.2f, 19.2f, 1f), image.RectTransform.LocalScale);
        Assert.Equal(0.5f, image.Color.A);
        Assert.True(image.IsVisibleFromCamera());
        image.RectTransform.LocalScale = Vector3.One;
        // At scale 1 the picture reaches from 1900 to 2100 right of the centre, well past the
        // canvas edge at 540.
        image.RectTransform.AnchoredPosition = new Vector2(2000, 0);
        Assert.False(image.IsVisibleFromCamera());
    }

    [Theory]
    [InlineData(0, 0, 10, 10, 10, 0, 5, 5, true)]
    [InlineData(0, 0, 10, 10, 5, 5, 1, 1, true)]
    [InlineData(0, 0, 10, 10, 10.01f, 0, 5, 5, false)]
    [InlineData(0, 0, 10, 10, 0, -6, 5, 5, false)]
    public void Rectangles_that_touch_intersect(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, bool expected)
    {
        // Shared edges count as overlap: 0 + 10 meets 10, while 10.01 misses. The swapped call
        // checks that the order of the two rectangles does not matter.
        Assert.Equal(expected, new Rect(ax, ay, aw, ah).Intersects(new Rect(bx, by, bw, bh)));
        Assert.Equal(expected, new Rect(bx, by, bw, bh).Intersects(new Rect(ax, ay, aw, ah)));
    }

    /// <summary>
    /// Layers 5 and 0 give 32 + 1 = 33. Layer 37 wraps to bit 5, and -1 wraps to bit 31, the sign
    /// bit, hence int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 5, 0 }, 33)]
    [InlineData(new[] { 37 }, 32)]
    [InlineData(new[] { -1 }, int.MinValue)]
    public void Layer_numbers_set_their_bit_modulo_32(int[] layers, int mask) => Assert.Equal(mask, LayerSetHelper.Create(layers));

    /// <summary>
    /// An unknown name adds no bit and raises no error, so the mask stays at 32 + 1.
    /// </summary>
    [Fact]
    public void Layer_names_set_the_bits_of_known_layers_only() =>
        Assert.Equal(33, LayerSetHelper.Create("UI", "Default", "Nowhere"));

    [Fact]
    public void A_copied_component_carries_the_settings_to_another_object()
    {
        var source = new SceneObject(_world.Host, "Source").AddComponent<Tunable>();
        source.speed = 3f;
        source.Label = "fast";
        var destination = new SceneObject(_world.Host, "Destination");

        // Tunable holds one setting in a public field and one in a property, so the copy has to
        // carry both kinds.
        var copy = source.CopyComponent(destination);

        Assert.Same(destination, copy.SceneObject);
        Assert.Equal((3f, "fast"), (copy.speed, copy.Label));
        Assert.NotSame(source, copy);
    }

    [Fact]
    public void Reflection_queries_see_generic_ancestry_and_record_fields_base_first()
    {
        // The open generic type is matched against the generic definitions of the base classes,
        // which the ordinary subclass check cannot do.
        Assert.True(typeof(UIManager).IsSubclassOfRawGeneric(typeof(SingletonMono<>)));
        Assert.False(typeof(Tunable).IsSubclassOfRawGeneric(typeof(SingletonMono<>)));
        Assert.True(typeof(UIManager).InheritsFrom(typeof(Component)));
        Assert.False(typeof(Component).InheritsFrom(typeof(UIManager)));
        // Fields of the base class come before those of the derived class, so the order follows
        // the inheritance chain from the top.
        Assert.Equal(["baseField", "speedField", "nameField"], typeof(DerivedRecord).GetSerializedFields().Select(static field => field.Name));
        Assert.True(typeof(DerivedRecord).IsEngineSerializable());
        // Plain classes and lists of arrays pass, while components and delegates are refused.
        Assert.True(typeof(List<int[]>).IsEngineSerializable());
        Assert.False(typeof(Tunable).IsEngineSerializable());
        Assert.False(typeof(Action).IsEngineSerializable());
    }

    /// <summary>
    /// Gives null when nothing was found and an empty string for the root itself, so the two
    /// outcomes stay distinguishable in the expected values.
    /// </summary>
    private static string? PathOf(SceneObject root, SceneObject? found)
    {
        if (found is null)
        {
            return null;
        }
        var names = new List<string>();
        // Walks up through the parents and inserts each name in front, stopping before the root,
        // so the path reads downwards and is relative to it.
        for (var node = found; node is not null && !ReferenceEquals(node, root); node = node.Parent)
        {
            names.Insert(0, node.Name);
        }
        return string.Join('/', names);
    }

    // Left, bottom, right and top edges of the rectangle inside its parent, in the parent's pixels from its lower-left corner.
    private static Edge4 Edges(RectTransform parent, RectTransform rect)
    {
        // Corner 0 is the lower left and corner 2 the upper right, which describe the whole
        // rectangle as long as it is not rotated. Rounding to whole pixels lets the edges be
        // compared exactly.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        Span<Vector2> parentCorners = stackalloc Vector2[4];
        parent.GetCanvasCorners(parentCorners);
        var origin = parentCorners[0];
        return new Edge4(MathF.Round(corners[0].X - origin.X), MathF.Round(corners[0].Y - origin.Y), MathF.Round(corners[2].X - origin.X), MathF.Round(corners[2].Y - origin.Y));
    }

    private readonly record struct Edge4(float Left, float Bottom, float Right, float Top);

    private sealed class Tunable : Component
    {
        public float speed;

        public string Label { get; set; } = "";
    }

    private class BaseRecord
    {
        public int baseField = 1;
    }

    private sealed class DerivedRecord : BaseRecord
    {
        public float speedField = 2f;
        public string nameField = "";
    }
}
