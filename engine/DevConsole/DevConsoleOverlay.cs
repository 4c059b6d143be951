// DevConsoleOverlay: the console on screen. F1 or the backquote key opens and closes it; while
// open, typed characters edit the input line, Backspace deletes, Enter runs the line, Up and
// Down walk the history. It draws a dim panel with the recent log lines over the top of the canvas,
// a line too long for the panel wrapped onto the rows below it.
using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.DevConsole;

public sealed class DevConsoleOverlay : IFrameSystem
{
    public const int VisibleLines = 22;

    private const float TextSize = 30;
    private const float LineHeight = 36;
    private const float Margin = 24;
    private static readonly Color Panel = new(0.08f, 0.05f, 0.12f, 0.88f);
    private static readonly Color InputBand = new(0.2f, 0.14f, 0.28f, 0.95f);

    private readonly DeveloperConsole _console;
    private readonly Logger _log;
    private readonly StringBuilder _input = new();
    private readonly List<string> _history = [];
    /// <summary>
    /// Ranges from 0 to _history.Count; Count itself stands for the empty line after the newest
    /// entry.
    /// </summary>
    private int _historyIndex;

    internal DevConsoleOverlay(DeveloperConsole console, Logger log)
    {
        _console = console;
        _log = log;
        // A second IFrameSystem is needed because RunFrame on the overlay is already taken by
        // input.
        Drawing = new DrawPhase(this);
    }

    public bool IsOpen { get; private set; }

    public string InputLine => _input.ToString();

    /// <summary>The part run in the render phase.</summary>
    internal IFrameSystem Drawing { get; }

    public void Open() => IsOpen = true;

    /// <summary>
    /// Drops the unfinished line but keeps the history.
    /// </summary>
    public void Close()
    {
        IsOpen = false;
        _input.Clear();
    }

    void IFrameSystem.RunFrame(GameHost host)
    {
        HandleInput(host.Input);
        // While open the console owns the keys: Enter, Up and Down are not the UI's.
        host.Input.KeysCaptured = IsOpen;
    }

    internal void HandleInput(InputState input)
    {
        if (input.WasPressed(Key.F1) || input.WasPressed(Key.Backquote))
        {
            if (IsOpen)
            {
                Close();
            }
            else
            {
                Open();
            }
            // Skips the rest of the frame's input, so nothing typed along with the toggle key
            // lands in the line.
            return;
        }
        if (!IsOpen)
        {
            return;
        }
        foreach (char c in input.TypedCharacters)
        {
            // Control characters are dropped here because Enter and Backspace are handled as keys
            // below.
            if (c != '`' && !char.IsControl(c))
            {
                _input.Append(c);
            }
        }
        if (input.WasPressed(Key.Backspace) && _input.Length > 0)
        {
            _input.Length--;
        }
        if (input.WasPressed(Key.Up) || input.WasPressed(Key.Down))
        {
            WalkHistory(input.WasPressed(Key.Up) ? -1 : 1);
        }
        if (input.WasPressed(Key.Enter))
        {
            Submit();
        }
    }

    private void Submit()
    {
        string line = _input.ToString();
        // Cleared before the blank check, so a line of spaces vanishes without entering the
        // history.
        _input.Clear();
        if (line.Trim().Length == 0)
        {
            return;
        }
        _history.Add(line);
        // Points past the newest entry, so the next Up recalls the line just run.
        _historyIndex = _history.Count;
        _console.Execute(line);
    }

    private void WalkHistory(int step)
    {
        if (_history.Count == 0)
        {
            return;
        }
        // With three entries and the index at 3, Up gives 2, the newest; Down from there returns
        // to 3 and an empty line. Whatever was being typed is replaced.
        _historyIndex = Math.Clamp(_historyIndex + step, 0, _history.Count);
        _input.Clear().Append(_historyIndex < _history.Count ? _history[_historyIndex] : "");
    }

    private void Draw(IRenderer renderer)
    {
        if (!IsOpen)
        {
            return;
        }
        float width = CanvasViewport.ReferenceWidth;
        float height = (VisibleLines + 1) * LineHeight + (Margin * 3);
        renderer.FillRectangle(new Rect(0, 0, width, height), Panel, Panel);
        float y = Margin;
        foreach (var (text, level) in VisibleRows(renderer, width - (2 * Margin)))
        {
            renderer.DrawText(text, new Vector2(Margin, y), TextSize, ColorOf(level));
            y += LineHeight;
        }
        float inputTop = height - LineHeight - Margin;
        renderer.FillRectangle(new Rect(0, inputTop - 6, width, LineHeight + 12), InputBand, InputBand);
        renderer.DrawText("> " + _input + "_", new Vector2(Margin, inputTop), TextSize, Color.White);
    }

    /// <summary>The last <see cref="VisibleLines"/> rows of the recent log lines, each line wrapped
    /// to <paramref name="width"/> instead of running past the panel's edge.</summary>
    internal List<(string Text, LogLevel Level)> VisibleRows(IRenderer renderer, float width)
    {
        var visible = new List<(string, LogLevel)>();
        var rows = new List<string>();
        foreach (var line in _log.Recent.Reverse())
        {
            rows.Clear();
            ConsoleWrap.Rows(line.Message, width, text => renderer.MeasureText(text, TextSize), rows);
            for (int i = rows.Count - 1; i >= 0 && visible.Count < VisibleLines; i--)
            {
                visible.Add((rows[i], line.Level));
            }
            if (visible.Count == VisibleLines)
            {
                break;
            }
        }
        visible.Reverse();
        return visible;
    }

    private static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Error => new Color(1f, 0.45f, 0.45f),
        LogLevel.Warning => new Color(1f, 0.85f, 0.4f),
        LogLevel.Debug => new Color(0.6f, 0.6f, 0.68f),
        _ => new Color(0.85f, 0.85f, 0.9f),
    };

    private sealed class DrawPhase(DevConsoleOverlay overlay) : IFrameSystem
    {
        public void RunFrame(GameHost host) => overlay.Draw(host.Renderer);
    }
}
