// Every stage of every preview scene reaches its screen on a real boot and is still there once it
// has settled: the screenshot tour depends on it, and a stage whose screen moved elsewhere fails here.
using DivavAro.UI;
using Game.Tests.Boot;

namespace Game.Tests.UI.Preview;

public sealed class PreviewStageTests
{
    public static TheoryData<string, string> Stages()
    {
        var data = new TheoryData<string, string>();
        foreach (var scene in PreviewScenes.All)
        {
            foreach (var stage in scene.Stages)
            {
                data.Add(scene.Name, stage.Name);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_reaches_its_screen_and_stays_until_it_has_settled(string sceneName, string stageName)
    {
        using var boot = new BootFixture();
        var scene = PreviewScenes.Find(sceneName)!;
        var stage = scene.FindStage(stageName)!;
        scene.Register(boot.Host, stageName, "vi");
        boot.Host.Scenes.LoadScene(sceneName);

        boot.Headless.RunUntil(stage.IsReached, 60);
        boot.Headless.RunFor(stage.SettleSeconds);

        Assert.True(stage.IsReached(), $"{sceneName}/{stageName} left its screen before it settled.");
        Assert.Equal("vi", boot.Host.Localization.CurrentLanguageCode);
    }

    [Fact]
    public void Stage_names_are_unique_within_a_scene_and_scene_names_are_unique()
    {
        Assert.Equal(PreviewScenes.All.Count, PreviewScenes.All.Select(static s => s.Name).Distinct().Count());
        Assert.All(PreviewScenes.All, static scene => Assert.Equal(scene.Stages.Count, scene.Stages.Select(static s => s.Name).Distinct().Count()));
    }
}
