// ReviewClient: asks the store for its in-app review sheet; when either step of that flow
// fails, opens the game's page in the store app instead. The flow tells nothing of the
// player's choice, so a flow that runs opens nothing else.
using System.Collections;
using Engine.Core;
using Halvex;
using Sdk.Review;

public sealed class ReviewClient : Component
{
    private ReviewManager? _reviewManager;
    private PlayReviewInfo? _playReviewInfo;

    /// <summary>The client of the running game, placed on a root of its own that outlives scene
    /// loads, so that a flow goes on after the popup that asked for it has closed.</summary>
    public static ReviewClient GetOrCreate(Engine.GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.Scenes.FindObjectOfType<ReviewClient>() is { } client)
        {
            return client;
        }
        var root = new SceneObject(host, nameof(ReviewClient));
        host.Scenes.KeepAcrossLoads(root);
        return root.AddComponent<ReviewClient>();
    }

    public void StartRequestReview() => StartTask(RequestReview());

    private IEnumerator RequestReview()
    {
        _reviewManager = new ReviewManager(Host);
        var request = _reviewManager.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewErrorCode.NoError)
        {
            OpenStorePage();
            yield break;
        }
        _playReviewInfo = request.GetResult();
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return launch;
        _playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            OpenStorePage();
            yield break;
        }
        yield return null;
    }

    private void OpenStorePage() => DeviceInfo.OpenURL(StoreSettings.Read(Host).AppPage());
}
