// Lifecycle order of components, as whole recorded sequences.
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>
/// Checks the component lifecycle by running short scenarios on a LifecycleFixture and comparing
/// the whole hook journal with an expected list, so a missing, extra or misplaced hook fails the
/// test. The table in Cases feeds Hooks_run_in_order, while the separate facts cover destroyed
/// objects, reparenting and sibling order. HookRecorder.Journal is static and a new fixture points
/// it at its own list, so two fixtures must not be in use at the same time.
/// </summary>
public sealed class LifecycleTests
{
    /// <summary>
    /// A row holds a label, the actions to perform and the journal they must leave. Scenarios add
    /// "--" themselves to mark a point between steps, and clear the journal when the setup hooks
    /// are not under test.
    /// </summary>
    public static TheoryData<string, Action<LifecycleFixture>, string[]> Cases => new()
    {
        {
            "created active, then one frame",
            f => { f.AddRecorder(f.Parent); f.Step(); },
            ["Parent.Awake", "Parent.OnEnable", "Parent.Start", "Parent.Update", "Parent.LateUpdate"]
        },
        {
            "created inactive wakes only when activated",
            f => { f.Parent.SetActive(false); f.AddRecorder(f.Parent); f.Step(); f.Journal.Add("--"); f.Parent.SetActive(true); f.Step(); },
            ["--", "Parent.Awake", "Parent.OnEnable", "Parent.Start", "Parent.Update", "Parent.LateUpdate"]
        },
        {
            "disabled component still wakes but does not run",
            f =>
            {
                // The parent is inactive while the recorder is added, which holds back Awake and
                // leaves time to clear Enabled. On an active parent, AddRecorder would already
                // have journaled Awake and OnEnable.
                f.Parent.SetActive(false);
                var r = f.AddRecorder(f.Parent);
                r.Enabled = false;
                f.Parent.SetActive(true);
                f.Step(); f.Journal.Add("--"); r.Enabled = true; f.Step();
            },
            ["Parent.Awake", "--", "Parent.OnEnable", "Parent.Start", "Parent.Update", "Parent.LateUpdate"]
        },
        {
            "disable and enable a parent: child sees OnDisable/OnEnable, no second Awake or Start",
            f => { f.AddRecorder(f.Child); f.Step(); f.Journal.Clear(); f.Parent.SetActive(false); f.Step(); f.Parent.SetActive(true); f.Step(); },
            ["Child.OnDisable", "Child.OnEnable", "Child.Update", "Child.LateUpdate"]
        },
        {
            "activation walks parent-first, deactivation children-first",
            f => { f.AddRecorder(f.Parent); f.AddRecorder(f.Child); f.Journal.Clear(); f.Parent.SetActive(false); f.Parent.SetActive(true); },
            ["Child.OnDisable", "Parent.OnDisable", "Parent.OnEnable", "Child.OnEnable"]
        },
        {
            "destroy during Update finishes the frame, then disables and destroys",
            f => { var r = f.AddRecorder(f.Parent); f.Step(); f.Journal.Clear(); r.OnUpdate = c => c.SceneObject.Destroy(); f.Step(); f.Step(); },
            ["Parent.Update", "Parent.LateUpdate", "Parent.OnDisable", "Parent.OnDestroy"]
        },
        {
            "destroying a parent destroys its children first",
            f => { f.AddRecorder(f.Parent); f.AddRecorder(f.Child); f.Step(); f.Journal.Clear(); f.Parent.Destroy(); f.Step(); },
            ["Parent.Update", "Child.Update", "Parent.LateUpdate", "Child.LateUpdate", "Child.OnDisable", "Parent.OnDisable", "Child.OnDestroy", "Parent.OnDestroy"]
        },
        {
            "a never-activated object is destroyed without hooks",
            f => { f.Parent.SetActive(false); f.AddRecorder(f.Parent); f.Parent.Destroy(); f.Step(); },
            []
        },
        {
            "a component added during Update starts on the next frame",
            f =>
            {
                var r = f.AddRecorder(f.Parent);
                // Clearing OnUpdate first makes this happen once; otherwise the second frame would
                // add another recorder to Child. The new recorder wakes inside Parent's Update but
                // has missed this frame's start step, so its Start and Update come after the
                // marker.
                r.OnUpdate = c => { c.OnUpdate = null; f.AddRecorder(f.Child); };
                f.Step(); f.Journal.Add("--"); f.Step();
            },
            ["Parent.Awake", "Parent.OnEnable", "Parent.Start", "Parent.Update", "Child.Awake", "Child.OnEnable", "Parent.LateUpdate",
             "--", "Child.Start", "Parent.Update", "Child.Update", "Parent.LateUpdate", "Child.LateUpdate"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_run_in_order(string name, Action<LifecycleFixture> scenario, string[] expected)
    {
        using var fixture = new LifecycleFixture();
        scenario(fixture);
        // SequenceEqual compares order and length, and the message prints the real journal because
        // a bare true/false failure would not show which hook moved.
        Assert.True(expected.SequenceEqual(fixture.Journal), $"{name}: got [{string.Join(", ", fixture.Journal)}]");
    }

    [Fact]
    public void A_destroyed_object_compares_as_absent_only_after_the_frame()
    {
        using var fixture = new LifecycleFixture();
        var recorder = fixture.AddRecorder(fixture.Child);
        fixture.Parent.Destroy();
        // The property keeps returning the same reference, so Assert.Null would not do here: it is
        // the == comparison that reports a destroyed object as null, and Destroy alone does not
        // yet make it do so.
        Assert.False(fixture.Child == null);
        fixture.Step();
        Assert.True(fixture.Child == null);
        Assert.True(recorder == null);
        Assert.Null(fixture.Parent.GetComponent<HookRecorder>());
        Assert.Empty(fixture.Host.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Parenting_under_an_inactive_object_disables()
    {
        using var fixture = new LifecycleFixture();
        var other = new SceneObject(fixture.Host, "Other");
        other.SetActive(false);
        var recorder = fixture.AddRecorder(fixture.Child);
        fixture.Child.SetParent(other);
        Assert.False(recorder.IsActiveAndEnabled);
        // No frame is stepped, so the journal has no Start: the first two hooks come from adding
        // the recorder, the last from moving Child under the inactive object.
        Assert.Equal(["Child.Awake", "Child.OnEnable", "Child.OnDisable"], fixture.Journal);
        // Either branch asks for a loop, an object under its own child or under itself, and
        // SetParent must refuse it.
        Assert.Throws<InvalidOperationException>(() => fixture.Parent.SetParent(fixture.Parent.Children.Count > 0 ? fixture.Parent.Children[0] : fixture.Parent));
    }

    [Fact]
    public void Sibling_order_moves_to_front_and_end()
    {
        using var fixture = new LifecycleFixture();
        var second = new SceneObject("Second", fixture.Parent);
        var third = new SceneObject("Third", fixture.Parent);
        // The children begin as Child, Second, Third. Moving Third to the front shifts the others
        // without swapping them, and moving it back to the end gives it index 2.
        third.SetAsFirstSibling();
        Assert.Equal(["Third", "Child", "Second"], fixture.Parent.Children.Select(c => c.Name));
        third.SetAsLastSibling();
        Assert.Equal(2, third.SiblingIndex);
        Assert.Same(second, fixture.Parent.Find("Second"));
    }
}
