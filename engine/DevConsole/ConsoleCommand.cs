// ConsoleCommand: a named command, its description and its typed parameters, bound to a method.
using System.Reflection;

namespace Engine.DevConsole;

public sealed class ConsoleCommand
{
    private readonly MethodInfo _method;
    private readonly object? _target;

    /// <summary>A command that calls <paramref name="method"/> on <paramref name="target"/> (null for a static method).</summary>
    internal ConsoleCommand(string name, string description, MethodInfo method, object? target)
    {
        Name = name;
        Description = description;
        _method = method;
        _target = target;
        Parameters = method.GetParameters();
        foreach (var parameter in Parameters)
        {
            if (!ConsoleArgumentParser.Supports(parameter.ParameterType))
            {
                throw new ArgumentException(
                    $"Command {name}: parameter {parameter.Name} is a {parameter.ParameterType.Name}; commands take int, float, string, bool or enumerations.",
                    nameof(method));
            }
        }
    }

    public string Name { get; }

    public string Description { get; }

    public IReadOnlyList<ParameterInfo> Parameters { get; }

    /// <summary>"cheat.coin &lt;amount:int&gt;".</summary>
    public string Usage => Parameters.Count == 0
        ? Name
        : $"{Name} {string.Join(' ', Parameters.Select(p => $"<{p.Name}:{ConsoleArgumentParser.TypeName(p.ParameterType)}>"))}";

    internal object? Invoke(object?[] arguments) => _method.Invoke(_target, arguments);
}
