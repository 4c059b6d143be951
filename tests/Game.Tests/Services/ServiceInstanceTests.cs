// The persistent service managers: the first one created stays the instance across scene
// loads; a later copy destroys its own object.
using Engine.Core;

namespace Game.Tests.Services;

/// <summary>
/// Runs one scenario per manager type: two components are created one after the other, a scene is
/// loaded, and the static instance is compared with the first. The type-specific parts come in as
/// delegates, so a further manager needs only a row in Managers.
/// </summary>
public sealed class ServiceInstanceTests
{
    public static TheoryData<string, Func<ServicesHost, Component>, Func<Component?>> Managers => new()
    {
        { nameof(AdsManager), h => h.Add<AdsManager>(), () => AdsManager.instance },
        { nameof(AppOpenAdManager), h => h.Add<AppOpenAdManager>(), () => AppOpenAdManager.instance },
        { nameof(AnalyticsManager), h => h.Add<AnalyticsManager>(), () => AnalyticsManager.instance },
    };

    [Theory]
    [MemberData(nameof(Managers))]
    public void The_first_manager_stays_and_a_copy_destroys_itself(string name, Func<ServicesHost, Component> create, Func<Component?> instance)
    {
        using var host = new ServicesHost();
        host.Host.Scenes.Register("Next", _ => { });
        var first = create(host);
        // Add builds a new scene object on each call, so the copy can destroy its own without
        // taking the first manager along.
        var copy = create(host);

        host.Host.Scenes.LoadScene("Next");
        host.Headless.StepFrames(2);

        Assert.Same(first, instance());
        Assert.True(first != null, name);
        Assert.True(copy.SceneObject == null, name);
    }
}
