// ILocalizationParameterSource: answers the values of named parameters ("{BAG_AMOUNT}") that
// translations embed; null means "not mine, ask the next source".
namespace Engine.Localization;

public interface ILocalizationParameterSource
{
    string? GetParameterValue(string name);
}
