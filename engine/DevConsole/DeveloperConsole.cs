// DeveloperConsole: the developer console of a host: commands registered by name, a command line
// executor that checks every argument before running anything, `help`, and an overlay (F1 or
// the backquote key) that shows recent log lines and an input line. Output goes to the log.
using System.Reflection;
using Engine.Logging;

namespace Engine.DevConsole;

public sealed class DeveloperConsole
{
    private readonly SortedDictionary<string, ConsoleCommand> _commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly Logger _log;

    public DeveloperConsole(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        AddCommand("help", "Lists the commands, or shows one: help <name>", (Action<string>)Help);
    }

    public IReadOnlyCollection<ConsoleCommand> Commands => _commands.Values;

    /// <summary>The on-screen console; null for a console made without a host.</summary>
    public DevConsoleOverlay? Overlay { get; private set; }

    /// <summary>Every line the console writes, besides the log.</summary>
    public event Action<string>? Output;

    /// <summary>A host's console: with the on-screen overlay, which the host runs in its frame.</summary>
    internal static DeveloperConsole WithOverlay(Logger log)
    {
        var console = new DeveloperConsole(log);
        console.Overlay = new DevConsoleOverlay(console, log);
        return console;
    }

    /// <summary>Registers <paramref name="method"/> (its parameters are the arguments). Names are
    /// matched ignoring case; a second command of the same name replaces the first.</summary>
    public void AddCommand(string name, string description, Delegate method)
    {
        ArgumentNullException.ThrowIfNull(method);
        AddCommand(name, description, method.Method, method.Target);
    }

    // A marked method is called through reflection, not made into a delegate: a delegate type for any
    // signature comes from the expression library, which would then be loaded at every start.
    private void AddCommand(string name, string description, MethodInfo method, object? target)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (name.Any(char.IsWhiteSpace))
        {
            throw new ArgumentException($"Command name '{name}' must be one word.", nameof(name));
        }
        _commands[name] = new ConsoleCommand(name, description ?? "", method, target);
    }

    public bool RemoveCommand(string name) => _commands.Remove(name);

    /// <summary>Registers every static method of <paramref name="type"/> marked [ConsoleMethod].</summary>
    public void AddCommandsOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        {
            foreach (var attribute in method.GetCustomAttributes<ConsoleMethodAttribute>())
            {
                AddCommand(attribute.Name, attribute.Description, method, null);
            }
        }
    }

    /// <summary>Runs a command line. Returns false, with a message saying what is wrong, when the command is
    /// unknown or an argument does not fit; nothing runs then.</summary>
    public bool Execute(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var words = ConsoleArgumentParser.Split(line);
        if (words.Count == 0)
        {
            return false;
        }
        Print("> " + line.Trim());
        if (!_commands.TryGetValue(words[0], out var command))
        {
            Print($"Unknown command '{words[0]}'. Type help for the list.", LogLevel.Warning);
            return false;
        }
        if (!TryBind(command, words, out var arguments))
        {
            return false;
        }
        try
        {
            object? result = command.Invoke(arguments);
            if (result is not null)
            {
                Print(result.ToString() ?? "");
            }
            return true;
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            Print($"{command.Name} failed: {exception.InnerException.Message}", LogLevel.Error);
            return false;
        }
    }

    private bool TryBind(ConsoleCommand command, List<string> words, out object?[] arguments)
    {
        var parameters = command.Parameters;
        arguments = new object?[parameters.Count];
        int given = words.Count - 1;
        // A single text parameter takes the rest of the line, so "say hello there" needs no quotes.
        if (parameters.Count == 1 && parameters[0].ParameterType == typeof(string) && given > 1)
        {
            arguments[0] = string.Join(' ', words.Skip(1));
            return true;
        }
        if (given > parameters.Count || given < parameters.Count(p => !p.HasDefaultValue))
        {
            Print($"{command.Name} takes {DescribeCount(parameters)}, got {given}. Usage: {command.Usage}", LogLevel.Warning);
            return false;
        }
        for (int i = 0; i < parameters.Count; i++)
        {
            var parameter = parameters[i];
            if (i >= given)
            {
                arguments[i] = parameter.DefaultValue;
            }
            else if (!ConsoleArgumentParser.TryConvert(words[i + 1], parameter.ParameterType, out arguments[i]))
            {
                Print($"{command.Name}: argument {parameter.Name} must be {ConsoleArgumentParser.TypeName(parameter.ParameterType)}, not '{words[i + 1]}'. Usage: {command.Usage}", LogLevel.Warning);
                return false;
            }
        }
        return true;
    }

    private static string DescribeCount(IReadOnlyList<ParameterInfo> parameters)
    {
        int required = parameters.Count(p => !p.HasDefaultValue);
        string count = required == parameters.Count ? $"{required}" : $"{required} to {parameters.Count}";
        return $"{count} argument{(parameters.Count == 1 ? "" : "s")}";
    }

    private void Help(string name = "")
    {
        if (name.Length > 0)
        {
            Print(_commands.TryGetValue(name, out var command) ? $"{command.Usage}: {command.Description}" : $"Unknown command '{name}'.");
            return;
        }
        foreach (var command in _commands.Values)
        {
            Print($"{command.Usage}: {command.Description}");
        }
    }

    private void Print(string text, LogLevel level = LogLevel.Info)
    {
        _log.Write(level, text);
        Output?.Invoke(text);
    }
}
