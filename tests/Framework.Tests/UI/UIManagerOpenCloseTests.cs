// Opening, caching, reuse and closing of views by path.
using Halvex;

namespace Framework.Tests.UI;

/// <summary>
/// Takes views through their life in UIManager: built from a template, cached, opened, closed back
/// into the cache or destroyed. Build counts and object identity show whether an instance was
/// reused, and the recording view's counters show which hooks ran. Handlers on the manager's static
/// events are removed in finally blocks, since they would otherwise outlive the test.
/// </summary>
public sealed class UIManagerOpenCloseTests
{
    private const string PopupPath = "Popup/View";

    [Fact]
    public void Layer_containers_fill_the_canvas_in_layer_order()
    {
        using var ui = new UIFixture();
        // Only the first four children are compared, so the manager may hold others after the
        // layers.
        var names = ui.Manager.SceneObject.Children.Select(child => child.Name).Take(4);
        Assert.Equal(["Background", "Menu", "Popup", "AlwaysOnTop"], names);
        Assert.Equal(ui.Manager.Canvas.RectTransform.Size, ui.Manager.GetLayer(EUILayer.Popup).Size);
    }

    [Fact]
    public void Opening_a_path_twice_gives_two_instances_and_close_by_path_takes_the_older()
    {
        using var ui = new UIFixture();
        var first = ui.Open(EUILayer.Popup);
        var second = ui.Open(EUILayer.Popup);

        Assert.NotSame(first, second);
        Assert.Equal([first, second], ui.Manager.GetOpenedViewsInLayer(EUILayer.Popup));
        // The newest view is the last child of its layer.
        Assert.Same(second.SceneObject, ui.Manager.GetLayer(EUILayer.Popup).SceneObject.Children[^1]);
        Assert.True(ui.Manager.Close(PopupPath, false));
        Assert.Equal([second], ui.Manager.GetOpenedViews(PopupPath));
        // Closing without destroy only deactivates the object, which stays available for the next
        // opening.
        Assert.False(first.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// One build serves both openings: Opens reaches 2 while Builds stays at 1, and the identifier
    /// is still set on the reused view.
    /// </summary>
    [Fact]
    public void Open_close_open_reuses_the_instance_without_building_again()
    {
        using var ui = new UIFixture();
        var view = ui.Open(EUILayer.Popup);
        ui.Manager.Close(view, false);
        var again = ui.Open(EUILayer.Popup);

        Assert.Same(view, again);
        Assert.Equal(2, again.Opens);
        Assert.Equal(1, again.Closes);
        Assert.Equal(1, ui.Builds(PopupPath));
        Assert.Equal(PopupPath, again.Identifier);
        Assert.True(again.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Forced_caching_adds_a_second_instance_and_openings_take_the_newest_first()
    {
        using var ui = new UIFixture();
        Assert.True(ui.Manager.TryCacheView(PopupPath, false));
        // One instance is already waiting, so an unforced call adds nothing and returns false; the
        // forced call builds a second.
        Assert.False(ui.Manager.TryCacheView(PopupPath, false));
        Assert.True(ui.Manager.TryCacheView(PopupPath, true));
        // Read before anything is opened, while the last child is still the instance cached last.
        var newest = ui.Manager.GetLayer(EUILayer.Popup).SceneObject.Children[^1].GetComponent<RecordingView>();

        var first = ui.Open(EUILayer.Popup);
        var second = ui.Open(EUILayer.Popup);

        Assert.Same(newest, first);
        Assert.NotSame(first, second);
        // Both openings were served from the cache, so the count is still that of the two caching
        // calls.
        Assert.Equal(2, ui.Builds(PopupPath));
    }

    [Fact]
    public void Closing_with_destroy_frees_the_view_and_the_next_open_builds_again()
    {
        using var ui = new UIFixture();
        var view = ui.Open(EUILayer.Popup);
        Assert.True(ui.Manager.Close(view, true));
        // Destruction is complete only after a step of the host.
        ui.Headless.Step();

        // The variable still holds a reference, and the comparison is true because the engine's ==
        // treats a destroyed object as null. Assert.Null would look at the reference itself.
        Assert.True(view == null);
        Assert.NotSame(view, ui.Open(EUILayer.Popup));
        Assert.Equal(2, ui.Builds(PopupPath));
    }

    [Fact]
    public void Closing_a_view_that_is_not_open_returns_false_and_raises_nothing()
    {
        using var ui = new UIFixture();
        var view = ui.Open(EUILayer.Popup);
        ui.Manager.Close(view, false);
        int closed = 0;
        void Count(BaseUIView _) => closed++;
        UIManager.OnClosedView += Count;
        try
        {
            // The view was closed before the handler was attached, so a repeated close must
            // neither raise the event nor run OnClose again; Closes stays at 1.
            Assert.False(ui.Manager.Close(view, false));
            Assert.False(ui.Manager.Close("Menu/View", false));
            Assert.Equal(0, closed);
            Assert.Equal(1, view.Closes);
        }
        finally
        {
            UIManager.OnClosedView -= Count;
        }
    }

    [Fact]
    public void Events_see_the_view_in_its_list_on_open_and_out_of_it_on_close()
    {
        using var ui = new UIFixture();
        var seen = new List<string>();
        void Opened(BaseUIView view) => seen.Add("opened:" + ui.Manager.IsPopupShown());
        void Closed(BaseUIView view) => seen.Add("closed:" + ui.Manager.IsPopupShown());
        UIManager.OnOpenedView += Opened;
        UIManager.OnClosedView += Closed;
        try
        {
            // The callback runs after OnOpen, hence Opens is already 1, and before the static
            // OnOpenedView event.
            var view = ui.Manager.Open<RecordingView>(PopupPath, v => seen.Add("callback:" + v.Opens));
            view.CloseSelf(false);
        }
        finally
        {
            UIManager.OnOpenedView -= Opened;
            UIManager.OnClosedView -= Closed;
        }
        Assert.Equal(["callback:1", "opened:True", "closed:False"], seen);
    }

    /// <summary>
    /// Open throws for an unknown path, while OpenViewFromCached treats it as an empty cache and
    /// returns null.
    /// </summary>
    [Fact]
    public void A_path_without_template_throws_and_opens_nothing()
    {
        using var ui = new UIFixture();
        Assert.Throws<InvalidOperationException>(() => ui.Manager.Open("Popup/Missing", null));
        Assert.Empty(ui.Manager.GetAllOpenedViews());
        Assert.Null(ui.Manager.OpenViewFromCached<RecordingView>("Popup/Missing", null));
    }

    [Fact]
    public void Opening_as_the_wrong_view_class_throws_and_keeps_the_instance_cached()
    {
        using var ui = new UIFixture();
        ui.Manager.TryCacheView(PopupPath, false);
        // The failed cast must not take the instance out of the cache: the next call opens it, and
        // the build count stays at 1.
        Assert.Throws<InvalidCastException>(() => ui.Manager.OpenViewFromCached<OtherView>(PopupPath, null));
        Assert.NotNull(ui.Manager.OpenViewFromCached<RecordingView>(PopupPath, null));
        Assert.Equal(1, ui.Builds(PopupPath));
    }

    [Fact]
    public void Close_all_keeps_the_ignored_views_open()
    {
        using var ui = new UIFixture();
        var keep = ui.Open(EUILayer.Popup);
        ui.Open(EUILayer.Popup);
        ui.Open(EUILayer.Popup);
        var menu = ui.Open(EUILayer.Menu);

        // Closes two of the three popups. The menu view has another path, and it is listed before
        // the kept popup because its layer is lower.
        ui.Manager.CloseAll(PopupPath, false, [keep]);
        Assert.Equal([menu, keep], ui.Manager.GetAllOpenedViews());

        // A null ignore list spares nothing, so the popup kept above goes as well.
        ui.Manager.CloseAllInLayer(EUILayer.Popup, false, null);
        Assert.Equal([menu], ui.Manager.GetAllOpenedViews());
    }

    [Fact]
    public void Destroying_views_that_can_be_destroyed_spares_the_others()
    {
        using var ui = new UIFixture();
        ui.Register<RecordingView>("Popup/Disposable", EUILayer.Popup, canDestroy: true);
        var openDisposable = ui.Manager.Open<RecordingView>("Popup/Disposable", null);
        // Forcing puts a second instance in the cache beside the open one, so both include flags
        // have something to destroy.
        ui.Manager.TryCacheView("Popup/Disposable", true);
        var openKept = ui.Open(EUILayer.Popup);

        ui.Manager.DestroyAllViewCanDestroy(includeOpened: true, includeCached: true);
        ui.Headless.Step();

        Assert.True(openDisposable == null);
        Assert.Equal([openKept], ui.Manager.GetAllOpenedViews());
        // The two builds are the opening and the forced caching. The next line shows that the
        // cached one is gone too.
        Assert.Equal(2, ui.Builds("Popup/Disposable"));
        Assert.Null(ui.Manager.OpenViewFromCached<RecordingView>("Popup/Disposable", null));
    }
}
