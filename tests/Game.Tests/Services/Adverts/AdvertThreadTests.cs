// The advert SDKs answer on their worker threads; the game's advert managers must act on those
// answers on the main thread only (their state, their timers and the screens are not shared
// across threads). Every line the managers log while handling answers, loads that fill and
// fail, shows, closes and retries alike, is written on the main thread.
namespace Game.Tests.Services.Adverts;

public sealed class AdvertThreadTests
{
    [Fact]
    public void Every_answer_of_the_advert_sdks_is_handled_on_the_main_thread()
    {
        const string halfFill = "\"seed\":9,\"initLatency\":0.5,"
            + "\"interstitial\":{\"fillRate\":0.5,\"duration\":1},\"rewarded\":{\"fillRate\":0.5,\"duration\":1},"
            + "\"googleInterstitial\":{\"fillRate\":0.2,\"duration\":1},\"appOpen\":{\"fillRate\":0.3,\"duration\":1},"
            + "\"banner\":{\"fillRate\":0.5},\"mrec\":{\"fillRate\":0.5}";
        using var world = new AdvertsHost(halfFill);
        var offMain = new List<string>();
        var host = world.Services.Host;
        host.Log.Written += entry =>
        {
            if (!host.Dispatcher.IsMainThread)
            {
                lock (offMain)
                {
                    offMain.Add(entry.Message);
                }
            }
        };
        world.Ads.SetDone();

        for (int round = 0; round < 6; round++)
        {
            world.RunFor(30);
            world.Ads.ShowAdUnit(() => { }, "continue", null, true);
            world.Ads.ShowRewardVideo(() => { }, "");
            world.AppOpen!.ShowAdIfAvailable(() => { });
            while (world.FullScreen is { } view)
            {
                world.RunFor(1.1);
                view.Close();
                world.Headless.StepFrames(2);
            }
        }

        Assert.Contains(world.Services.LogLines, l => l.Contains("interstitial ad failed to load", StringComparison.Ordinal));
        Assert.Contains(world.Services.LogLines, l => l.Contains("App open ad is loaded.", StringComparison.Ordinal));
        Assert.Empty(offMain);
    }
}
