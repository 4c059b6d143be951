// RendererSprite: a picture made in code once per renderer. A sprite keeps the texture of one
// renderer at a time, so games side by side (each with its own renderer) each get their own.
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Resources;

public sealed class RendererSprite
{
    private readonly ConditionalWeakTable<IRenderer, Sprite> _made = [];
    private readonly Func<Sprite> _make;

    public RendererSprite(Func<Sprite> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        _make = make;
    }

    /// <summary>The sprite for <paramref name="renderer"/>, made on first use. Safe from any thread.</summary>
    public Sprite For(IRenderer renderer) => _made.GetValue(renderer, _ => _make());
}
