// The asynchronous forms: the load finishes on a later frame; a missing template gives nothing.

namespace Framework.Tests.UI;

/// <summary>
/// Follows the requests returned by OpenAsync and TryCacheViewAsync from the call to their result.
/// The headless host has to be stepped for a load to finish, so a test can look at the state before
/// and after it.
/// </summary>
public sealed class UIManagerAsyncTests
{
    [Fact]
    public void Open_async_blocks_input_while_loading_and_opens_the_view()
    {
        using var ui = new UIFixture();
        var request = ui.Manager.OpenAsync<RecordingView>("Popup/View", null, controlInteract: true);
        Assert.False(request.IsDone);
        Assert.False(ui.Manager.CanInteract);

        ui.Headless.RunUntil(() => request.IsDone, 1);

        Assert.True(ui.Manager.CanInteract);
        Assert.Equal([request.Result!], ui.Manager.GetAllOpenedViews());
        Assert.Equal(1, request.Result!.Opens);
    }

    [Fact]
    public void A_missing_template_gives_false_and_a_null_view()
    {
        using var ui = new UIFixture();
        var cache = ui.Manager.TryCacheViewAsync("Popup/Missing", false);
        // Only this request takes control of input. It must give input back although the load
        // fails, or the UI would stay blocked.
        var open = ui.Manager.OpenAsync("Popup/Missing", null, controlInteract: true);

        ui.Headless.RunUntil(() => cache.IsDone && open.IsDone, 1);

        Assert.False(cache.Result);
        Assert.Null(open.Result);
        Assert.True(ui.Manager.CanInteract);
    }

    /// <summary>
    /// The host is never stepped after the request, so IsDone proves that no load was started.
    /// </summary>
    [Fact]
    public void Caching_async_when_an_instance_is_cached_returns_false_at_once()
    {
        using var ui = new UIFixture();
        ui.Manager.TryCacheView("Popup/View", false);
        var request = ui.Manager.TryCacheViewAsync("Popup/View", false);
        Assert.True(request.IsDone);
        Assert.False(request.Result);
    }
}
