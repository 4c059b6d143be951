// Language: one entry of the language list: its display name and the code of its string table.
namespace Engine.Localization;

public sealed record Language(string Name, string Code);
