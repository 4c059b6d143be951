// SceneUtils: scene loading and unloading as tasks that a component runs and waits on, by scene
// name or by build index (the scene's place in the order of registration).
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Hosting;

namespace Halvex;

public static class SceneUtils
{
    /// <summary>Loads <paramref name="sceneName"/> (added to the loaded scenes when <paramref name="isAdditive"/>),
    /// makes it active when <paramref name="setActive"/>, then calls back. A missing name is logged and ends the task.</summary>
    public static IEnumerator CRLoadSceneAsync(string sceneName, bool isAdditive, bool setActive, Action? onLoadSceneCompleted)
    {
        if (!IsValidName(sceneName))
        {
            yield break;
        }
        var scenes = Host.Scenes;
        var request = scenes.LoadSceneAsync(sceneName, isAdditive ? LoadSceneMode.Additive : LoadSceneMode.Single);
        yield return request;
        if (setActive && request.Scene is { } scene)
        {
            scenes.SetActiveScene(scene);
        }
        onLoadSceneCompleted?.Invoke();
    }

    /// <summary>As the name variant, for the scene at <paramref name="sceneBuildIndex"/>; an index with no
    /// scene is logged and ends the task without the callback.</summary>
    public static IEnumerator CRLoadSceneAsync(int sceneBuildIndex, bool isAdditive, bool setActive, Action? onLoadSceneCompleted)
    {
        var sceneName = Host.Scenes.GetSceneNameByBuildIndex(sceneBuildIndex);
        if (sceneName is null)
        {
            Host.Log.Error("Invalid sceneBuildIndex: " + sceneBuildIndex.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        yield return CRLoadSceneAsync(sceneName, isAdditive, setActive, onLoadSceneCompleted);
    }

    /// <summary>Unloads the scene when it is loaded, then calls back in every case (except a missing name).</summary>
    public static IEnumerator CRUnloadSceneAsync(string sceneName, Action? onUnloadSceneCompleted)
    {
        if (!IsValidName(sceneName))
        {
            yield break;
        }
        if (Host.Scenes.GetSceneByName(sceneName) is { } scene)
        {
            Host.Scenes.UnloadScene(scene);
            yield return null;
        }
        onUnloadSceneCompleted?.Invoke();
    }

    /// <summary>Unloads the scene at <paramref name="sceneBuildIndex"/> when it is loaded, then calls back in every case.</summary>
    public static IEnumerator CRUnloadSceneAsync(int sceneBuildIndex, Action? onUnloadSceneCompleted)
    {
        if (Host.Scenes.GetSceneNameByBuildIndex(sceneBuildIndex) is { } sceneName && Host.Scenes.GetSceneByName(sceneName) is { } scene)
        {
            Host.Scenes.UnloadScene(scene);
            yield return null;
        }
        onUnloadSceneCompleted?.Invoke();
    }

    private static GameHost Host => HostFlow.Require("Scene loading");

    private static bool IsValidName(string sceneName)
    {
        if (!string.IsNullOrEmpty(sceneName))
        {
            return true;
        }
        Host.Log.Error("Invalid sceneName: " + sceneName);
        return false;
    }
}
