// The toast stand-in: messages show one after another for two seconds each, in the window, and a
// message sent from another thread reaches the window on the main thread.
using Sdk.Android;

namespace Sdk.Tests.Android;

public sealed class ToastTests
{
    [Fact]
    public void Messages_show_in_turn_for_two_seconds_each()
    {
        using var temp = new TempHost();

        Toast.ShowShort("Ads not ready yet!");
        Toast.ShowShort("No internet connection!");
        var view = ToastView.Find(temp.Host)!;
        Assert.Equal("Ads not ready yet!", view.Showing);
        temp.Headless.RunFor(2.05);
        Assert.Equal("No internet connection!", view.Showing);
        temp.Headless.RunFor(2.05);

        Assert.Null(view.Showing);
    }

    [Fact]
    public void A_message_from_another_thread_is_shown_on_the_next_frame()
    {
        using var temp = new TempHost();

        // A thread of its own: a pool thread could be the very one the host was made on.
        var worker = new Thread(() => Toast.ShowShort("from a worker"));
        worker.Start();
        worker.Join();
        Assert.Null(ToastView.Find(temp.Host));
        temp.Headless.Step();

        Assert.Equal("from a worker", ToastView.Find(temp.Host)!.Showing);
    }
}
