// EngineObject: the base of scene objects and components. A destroyed object compares
// equal to null, so callers holding a stale reference see it as absent.
namespace Engine.Core;

public abstract class EngineObject
{
    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsAlive(EngineObject? value) => value is not null && !value.IsDestroyed;

    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        bool leftAbsent = !IsAlive(left);
        bool rightAbsent = !IsAlive(right);
        if (leftAbsent || rightAbsent)
        {
            return leftAbsent && rightAbsent;
        }
        return ReferenceEquals(left, right);
    }

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
