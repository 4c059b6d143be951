// Singleton: a plain object created once, by its default constructor, when the type is first used.
namespace Halvex;

public abstract class Singleton<T> where T : class, new()
{
    private static readonly T _i = new();

    public static T I => _i;
}
