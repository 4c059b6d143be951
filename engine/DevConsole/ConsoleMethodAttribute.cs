// ConsoleMethodAttribute: marks a static method as a developer console command.
namespace Engine.DevConsole;

[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ConsoleMethodAttribute(string name, string description) : Attribute
{
    public string Name { get; } = name;

    public string Description { get; } = description;
}
