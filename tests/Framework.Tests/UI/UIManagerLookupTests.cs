// Which view counts as current: the newest of a layer, falling back to lower layers.
using Halvex;

namespace Framework.Tests.UI;

/// <summary>
/// Shows that two kinds of lookup search in opposite directions. GetCurrentView starts at the given
/// top layer and goes down, while lookups by path start at the lowest layer and its oldest view.
/// </summary>
public sealed class UIManagerLookupTests
{
    /// <summary>
    /// With Menu and Popup open, a top layer of Menu skips the popup above it. With only a popup
    /// open, the same limit finds nothing and gives null.
    /// </summary>
    public static TheoryData<EUILayer[], EUILayer, EUILayer?> CurrentViewCases => new()
    {
        { [EUILayer.Menu], EUILayer.AlwaysOnTop, EUILayer.Menu },
        { [EUILayer.Menu, EUILayer.Popup], EUILayer.AlwaysOnTop, EUILayer.Popup },
        { [EUILayer.Menu, EUILayer.Popup], EUILayer.Menu, EUILayer.Menu },
        { [EUILayer.Popup], EUILayer.Menu, null },
        { [], EUILayer.AlwaysOnTop, null },
    };

    [Theory]
    [MemberData(nameof(CurrentViewCases))]
    public void Current_view_is_the_newest_at_or_below_the_top_layer(EUILayer[] opened, EUILayer topLayer, EUILayer? expected)
    {
        using var ui = new UIFixture();
        foreach (var layer in opened)
        {
            ui.Open(layer);
        }
        Assert.Equal(expected, ui.Manager.GetCurrentView(topLayer)?.UILayer);
    }

    [Fact]
    public void Lookups_go_from_the_lowest_layer_and_the_oldest_view()
    {
        using var ui = new UIFixture();
        ui.Register<RecordingView>("Shared", EUILayer.Popup);
        var popup = ui.Manager.Open<RecordingView>("Shared", null);
        // Registering the path again for another layer lets one identifier have views in two
        // layers. The popup is older, yet the menu view is found first, since layer order counts
        // before age.
        ui.Register<RecordingView>("Shared", EUILayer.Menu);
        ui.Manager.TryCacheView("Shared", true);
        var menu = ui.Manager.Open<RecordingView>("Shared", null);

        Assert.True(ui.Manager.IsSpecificViewShown("Shared", out var found));
        Assert.Same(menu, found);
        Assert.Equal([menu, popup], ui.Manager.GetOpenedViews("Shared"));
        // A view of another class is passed over with null; this lookup does not throw.
        Assert.Null(ui.Manager.GetOpenedView<OtherView>("Shared"));
        Assert.Same(popup, ui.Manager.GetCurrentView(EUILayer.AlwaysOnTop));
    }
}
