// FramePhase: the points of the frame at which engine systems (input routing, tweens, drawing) run.
namespace Engine.Hosting;

public enum FramePhase
{
    /// <summary>After the dispatcher, before Start and Update: input routing.</summary>
    EarlyUpdate,

    /// <summary>After LateUpdate: tweens, animation, particles, audio.</summary>
    LateUpdate,

    /// <summary>Between BeginFrame and EndFrame of the renderer.</summary>
    Render,

    /// <summary>After Render, before EndFrame: developer overlays drawn over everything.</summary>
    Overlay,
}
