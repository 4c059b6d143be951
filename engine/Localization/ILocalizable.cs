// ILocalizable: something showing translated text that the service re-translates on demand
// (a language change, a new global parameter source).
namespace Engine.Localization;

public interface ILocalizable
{
    /// <summary>Translates again; <paramref name="force"/> re-applies even when nothing seems changed.</summary>
    void OnLocalize(bool force);
}
