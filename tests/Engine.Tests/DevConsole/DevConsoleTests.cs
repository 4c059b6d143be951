// Tests of console commands: typed arguments, argument errors that run nothing, help, attribute
// registration, and the overlay's keys.
using Engine.DevConsole;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;

namespace Engine.Tests.DevConsole;

/// <summary>
/// Tests the developer console at two levels. Most tests use a console built by the constructor,
/// whose commands append a line to _calls while printed text goes to _output, so a test can tell
/// what ran from what was said. The two overlay tests instead use the console of a TestHost,
/// feeding keys and characters through its input and stepping frames, or asking the overlay to lay
/// out log lines at a given width.
/// </summary>
public sealed class DevConsoleTests : IDisposable
{
    private readonly Logger _log = new(null);
    private readonly DeveloperConsole _console;
    private readonly List<string> _output = [];
    private readonly List<string> _calls = [];

    public DevConsoleTests()
    {
        _console = new DeveloperConsole(_log);
        _console.Output += _output.Add;
        // The cast gives the lambda a delegate type with typed parameters. The console takes its
        // usage text from them, so renaming amount would change "<amount:int>" and break the
        // expected messages.
        _console.AddCommand("cheat.coin", "Cheat Coin", (Action<int>)(amount => _calls.Add($"coin {amount}")));
        _console.AddCommand("speed", "Time scale", (Action<float, bool>)((scale, save) => _calls.Add($"speed {scale} {save}")));
        _console.AddCommand("theme", "Pick a theme", (Action<Shade, string>)((shade, note) => _calls.Add($"theme {shade} {note}")));
    }

    /// <summary>
    /// Pink is 0 and Mint is 1, which is why "theme 1 x" gives Mint and "theme 7 x" is refused as
    /// outside the enum. Reordering the members would break those rows.
    /// </summary>
    public enum Shade
    {
        Pink,
        Mint,
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The rows also show that command and enum names ignore case, that "off" counts as false, and
    /// that quotes keep two words together as one argument.
    /// </summary>
    [Theory]
    [InlineData("cheat.coin 120", "coin 120")]
    [InlineData("CHEAT.COIN -5", "coin -5")]
    [InlineData("speed 0.5 true", "speed 0.5 True")]
    [InlineData("speed 2 off", "speed 2 False")]
    [InlineData("theme mint \"two words\"", "theme Mint two words")]
    [InlineData("theme 1 x", "theme Mint x")]
    public void Arguments_are_converted_to_their_types(string line, string call)
    {
        Assert.True(_console.Execute(line));

        Assert.Equal([call], _calls);
    }

    [Theory]
    [InlineData("cheat.coin", "takes 1 argument, got 0. Usage: cheat.coin <amount:int>")]
    [InlineData("cheat.coin 1 2", "takes 1 argument, got 2")]
    [InlineData("cheat.coin lots", "argument amount must be int, not 'lots'")]
    [InlineData("cheat.coin 1.5", "argument amount must be int, not '1.5'")]
    [InlineData("speed fast true", "argument scale must be float, not 'fast'")]
    [InlineData("speed 1 maybe", "argument save must be bool, not 'maybe'")]
    [InlineData("theme Blue x", "argument shade must be Pink|Mint, not 'Blue'")]
    [InlineData("theme 7 x", "must be Pink|Mint, not '7'")]
    [InlineData("fly away", "Unknown command 'fly'")]
    public void Wrong_arguments_print_a_clear_message_and_run_nothing(string line, string message)
    {
        // A refused line must return false, leave _calls empty and print the reason. The message
        // is matched as a part of the output, so rows may leave out the usage text that follows
        // it.
        Assert.False(_console.Execute(line));

        Assert.Empty(_calls);
        Assert.Contains(_output, o => o.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void Help_lists_every_command_with_its_usage_and_description()
    {
        _console.Execute("help");

        // Here the whole output line must match, unlike the prefix test used for help below.
        Assert.Contains("cheat.coin <amount:int>: Cheat Coin", _output);
        Assert.Contains("speed <scale:float> <save:bool>: Time scale", _output);
        Assert.Contains(_output, o => o.StartsWith("help <name:string>", StringComparison.Ordinal));
    }

    [Fact]
    public void Marked_static_methods_become_commands()
    {
        _console.AddCommandsOf(typeof(Cheats));

        Assert.True(_console.Execute("cheat.add 2 3"));

        // Add returns a value and prints nothing itself, so the 5 in the output shows that the
        // console prints a command's result.
        Assert.Contains("5", _output);
    }

    [Fact]
    public void A_parameter_type_the_console_cannot_type_is_refused()
    {
        Assert.Throws<ArgumentException>(() => _console.AddCommand("bad", "", (Action<DateTime>)(_ => { })));
    }

    [Fact]
    public void The_overlay_opens_with_F1_takes_a_line_and_closes_with_the_backquote()
    {
        using var test = new TestHost();
        var console = test.Host.Console;
        int coins = 0;
        console.AddCommand("cheat.coin", "Cheat Coin", (Action<int>)(amount => coins += amount));
        var input = test.Host.Input;

        input.FeedKeyPress(Key.F1);
        // The overlay has to be open before the characters arrive, so F1 gets a frame of its own.
        test.Headless.Step();
        // The backquote is the closing key and must not end up in the text. Backspace then removes
        // the x, although both are fed before the same step, which leaves "cheat.coin 40".
        foreach (char c in "cheat.coin 40`x")
        {
            input.FeedCharacter(c);
        }
        input.FeedKeyPress(Key.Backspace);
        test.Headless.Step();
        Assert.True(console.Overlay!.IsOpen);
        Assert.Equal("cheat.coin 40", console.Overlay.InputLine);

        input.FeedKeyPress(Key.Enter);
        test.Headless.Step();
        input.FeedKeyPress(Key.Backquote);
        test.Headless.Step();

        Assert.Equal(40, coins);
        Assert.False(console.Overlay.IsOpen);
    }

    [Fact]
    public void A_long_line_wraps_onto_rows_that_fit_the_panel_and_the_newest_rows_stay_in_view()
    {
        using var test = new TestHost();
        var console = test.Host.Console;
        IRenderer renderer = test.Host.Renderer;
        string words = string.Join(' ', Enumerable.Range(0, 60).Select(static i => $"word{i}"));
        // With no spaces to break at, this text has to be cut in the middle, while the words above
        // can wrap at spaces.
        string unbroken = new('x', 120);
        // Enough older lines to fill the panel alone, so the two long lines must push some of them
        // out.
        for (int i = 0; i < DevConsoleOverlay.VisibleLines; i++)
        {
            test.Host.Log.Info($"older line {i}");
        }
        test.Host.Log.Warning(words);
        test.Host.Log.Info(unbroken);
        const float width = 1000;

        var rows = console.Overlay!.VisibleRows(renderer, width);

        Assert.Equal(DevConsoleOverlay.VisibleLines, rows.Count);
        Assert.All(rows, row => Assert.True(renderer.MeasureText(row.Text, 30) <= width, row.Text));
        var unbrokenRows = rows.Where(row => row.Text.StartsWith('x')).ToList();
        Assert.True(unbrokenRows.Count > 1);
        // Joining the pieces without a separator gives back the text, so cutting neither loses nor
        // adds a character.
        Assert.Equal(unbroken, string.Concat(unbrokenRows.Select(static row => row.Text)));
        // The first x row sits exactly its own row count from the end, which puts the newest
        // message at the bottom.
        Assert.Equal(rows.Count - unbrokenRows.Count, rows.FindIndex(row => row.Text.StartsWith('x')));
        var wordRows = rows.Where(row => row.Level == LogLevel.Warning).ToList();
        // Joined with spaces because a wrap replaces the space it breaks at; the level picks out
        // these rows, as the warning is the one message of that level.
        Assert.Equal(words, string.Join(' ', wordRows.Select(static row => row.Text)));
        Assert.Contains(rows, row => row.Text.StartsWith("older line", StringComparison.Ordinal));
    }

    private static class Cheats
    {
        [ConsoleMethod("cheat.add", "Adds two numbers")]
        public static int Add(int a, int b) => a + b;
    }
}
