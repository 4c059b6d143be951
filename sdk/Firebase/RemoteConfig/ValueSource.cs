// ValueSource: where a remote configuration value came from.
namespace Sdk.Firebase.RemoteConfig;

public enum ValueSource
{
    /// <summary>Neither the server nor the in-app defaults define the key.</summary>
    StaticValue,
    DefaultValue,
    RemoteValue,
}
