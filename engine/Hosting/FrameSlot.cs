// FrameSlot: a place for engine systems inside a frame phase. Which phase each slot belongs to,
// and the order of the slots inside it, is declared once, in FrameOrder.
namespace Engine.Hosting;

public enum FrameSlot
{
    /// <summary>The developer console's keys (F1 or backquote, and its input line while open).</summary>
    ConsoleInput,

    /// <summary>The UI event system: pointer and back-key routing.</summary>
    UiInput,

    /// <summary>Keyboard and gamepad focus moving between the UI's selectables.</summary>
    UiFocus,

    /// <summary>Background workers hand their due work to their threads.</summary>
    WorkerStart,

    /// <summary>Further early systems, in the order they were added.</summary>
    EarlyExtra,

    /// <summary>Audio: the sources' volume and pause state go to the device.</summary>
    Audio,

    /// <summary>The frame waits for the background workers' batches.</summary>
    WorkerJoin,

    /// <summary>Tweens advance.</summary>
    Tweens,

    /// <summary>Further late systems (a screenshot capture), in the order they were added.</summary>
    LateExtra,

    /// <summary>The UI lays out and draws every canvas.</summary>
    Ui,

    /// <summary>The developer console's overlay, over everything.</summary>
    ConsoleDrawing,
}
