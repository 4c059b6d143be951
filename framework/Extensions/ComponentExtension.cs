// ComponentExtension: a copy of a component on another object, with the same settings (its
// public fields and public read-write properties; the engine's own component state is not copied).
using System.Reflection;
using Engine.Core;

namespace Halvex;

public static class ComponentExtension
{
    private static readonly MethodInfo AddComponentMethod = typeof(SceneObject).GetMethod(nameof(SceneObject.AddComponent))!;

    public static T CopyComponent<T>(this T component, SceneObject destination) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(destination);
        var type = component.GetType();
        var copy = (T)AddComponentMethod.MakeGenericMethod(type).Invoke(destination, null)!;
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            foreach (var field in level.GetFields(declared).Where(static field => !field.IsInitOnly))
            {
                field.SetValue(copy, field.GetValue(component));
            }
            foreach (var property in level.GetProperties(declared).Where(static property => property is { CanRead: true, CanWrite: true } && property.SetMethod!.IsPublic && property.GetIndexParameters().Length == 0))
            {
                property.SetValue(copy, property.GetValue(component));
            }
        }
        return copy;
    }
}
