// CurveType: how a key's value moves toward the next key's value.
namespace Engine.Animation;

public enum CurveType
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Eases in and out (a half sine).</summary>
    Smooth,
}
