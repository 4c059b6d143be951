// The device facts read from the window's shape, and the device identifier kept in settings.
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Device;

/// <summary>
/// Reads DeviceInfo while a FrameworkHost supplies the viewport, the settings and the system
/// identifier. A test changes the host first and then reads, and a new host is built and disposed
/// for every case.
/// </summary>
public sealed class DeviceInfoTests : IDisposable
{
    private readonly FrameworkHost _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The long side is divided by the short one, so turning the screen changes nothing. 2000/1000
    /// is exactly 2 and tall, 1.999 is not; 1920/1080 is about 1.778 and neither, while 1.775 is
    /// already a tablet.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true, false)]
    [InlineData(2340, 1080, true, false)]
    [InlineData(1000, 2000, true, false)]
    [InlineData(1000, 1999, false, false)]
    [InlineData(1080, 1920, false, false)]
    [InlineData(1000, 1775, false, true)]
    [InlineData(1536, 2048, false, true)]
    [InlineData(900, 900, false, true)]
    public void The_screen_shape_tells_a_tall_phone_from_a_tablet(int width, int height, bool tall, bool tablet)
    {
        _world.Host.Renderer.Viewport.Resize(width, height);

        Assert.Equal(tall, DeviceInfo.IsTallPhone);
        Assert.Equal(tablet, DeviceInfo.IsIpad);
    }

    [Fact]
    public void The_first_read_keeps_the_system_identifier_under_its_key()
    {
        string id = DeviceInfo.GetUDID();

        Assert.Equal(_world.Host.DeviceId, id);
        Assert.Equal(id, _world.Host.Settings.GetString(DeviceInfo.UDID_KEY));
    }

    [Fact]
    public void A_kept_identifier_wins_over_the_system_one()
    {
        _world.Host.Settings.SetString("didu", "kept-from-an-earlier-run");

        Assert.Equal("kept-from-an-earlier-run", DeviceInfo.GetUDID());
        // The later read ignores this change, so the identifier is held in memory once it has been
        // read.
        _world.Host.Settings.SetString("didu", "changed-later");
        Assert.Equal("kept-from-an-earlier-run", DeviceInfo.GetUDID());
    }

    [Fact]
    public void The_local_addresses_are_dotted_ipv4_texts()
    {
        // Assert.All passes on an empty list, so a machine without a network address passes too.
        Assert.All(DeviceInfo.GetLocalIPAddress(), address =>
            Assert.Matches(@"^\d{1,3}\.\d{1,3}\.\d{1,3}\.\d{1,3}$", address));
    }
}
