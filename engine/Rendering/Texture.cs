// Texture: a picture loaded by the renderer, known to the engine by its size and the renderer's handle.
namespace Engine.Rendering;

public sealed class Texture
{
    public Texture(string name, int width, int height, int handle)
    {
        Name = name;
        Width = width;
        Height = height;
        Handle = handle;
    }

    /// <summary>The file it came from, or the name it was made under.</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The renderer's own index for the picture; meaningless to anyone else.</summary>
    public int Handle { get; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
