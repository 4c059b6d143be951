// CameraController: the scene's cameras by kind; a kind without a camera of its own is drawn by
// the main camera.
using Halvex;

namespace DivavAro.UI;

public sealed class CameraController : SingletonMono<CameraController>
{
    private readonly Dictionary<ECameraType, WorldCamera> _cameraDic = [];

    /// <summary>Maps <paramref name="type"/> to <paramref name="camera"/>; set up with the scene.</summary>
    public void SetCamera(ECameraType type, WorldCamera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        _cameraDic[type] = camera;
    }

    public WorldCamera GetCamera(ECameraType type) => _cameraDic.TryGetValue(type, out var camera) ? camera : WorldCamera.Main;
}
