// TypeExtensions: reflection queries for tools: what the engine's record writer stores of a
// type (its public fields, base type first, in declaration order) and generic ancestry.
using System.Reflection;
using Engine.Core;

namespace Halvex;

public static class TypeExtensions
{
    /// <summary>Whether the engine's record writer can store the type: a primitive, text, enumeration, list or
    /// array of such, or a concrete record with a parameterless constructor that is not a scene object or component.</summary>
    public static bool IsEngineSerializable(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal))
        {
            return true;
        }
        if (type.IsArray)
        {
            return type.GetElementType()!.IsEngineSerializable();
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return type.GetGenericArguments()[0].IsEngineSerializable();
        }
        bool constructible = type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null;
        return constructible && !type.IsAbstract && !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type);
    }

    /// <summary>The public instance fields the record writer stores, base type first, each level in declaration order.</summary>
    public static List<FieldInfo> GetSerializedFields(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var levels = new Stack<Type>();
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            levels.Push(level);
        }
        return [.. levels.SelectMany(static level => level.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))];
    }

    /// <summary>Whether <paramref name="typeToCheck"/> or one of its base types is a closed form of the open generic <paramref name="generic"/>.</summary>
    public static bool IsSubclassOfRawGeneric(this Type? typeToCheck, Type generic)
    {
        ArgumentNullException.ThrowIfNull(generic);
        for (var level = typeToCheck; level is not null && level != typeof(object); level = level.BaseType)
        {
            var raw = level.IsGenericType ? level.GetGenericTypeDefinition() : level;
            if (raw == generic)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether a value of <paramref name="typeToCheck"/> is a <paramref name="baseType"/> (the type itself, a base class or an interface).</summary>
    public static bool InheritsFrom(this Type typeToCheck, Type baseType)
    {
        ArgumentNullException.ThrowIfNull(baseType);
        return baseType.IsAssignableFrom(typeToCheck);
    }
}
