// WorldCamera: an orthographic view of the canvas in world units; the main one shows the whole
// canvas, CameraSize units above and below its centre.
using Engine.UI;

namespace DivavAro.UI;

public sealed class WorldCamera
{
    public WorldCamera(string name, float orthographicSize)
    {
        Name = name;
        OrthographicSize = orthographicSize;
    }

    /// <summary>The camera every canvas is drawn with unless another is mapped.</summary>
    public static WorldCamera Main { get; } = new("Main Camera", UiSpace.CameraSize);

    public string Name { get; }

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; }
}
