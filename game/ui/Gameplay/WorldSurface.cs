// WorldSurface: binds a world-space drawing surface to the camera of its kind when it is created.
using Engine.Core;
using Engine.UI;

namespace DivavAro.UI;

public sealed class WorldSurface : Component
{
    /// <summary>The kind of camera the surface is drawn by; set on the template.</summary>
    public ECameraType Type { get; set; }

    public Canvas? Surface { get; private set; }

    /// <summary>The camera the surface was bound to.</summary>
    public WorldCamera? Camera { get; private set; }

    protected override void Awake()
    {
        Surface = GetComponent<Canvas>();
        Camera = CameraController.I?.GetCamera(Type) ?? WorldCamera.Main;
    }
}
