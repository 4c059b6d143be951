// SheetRow and SheetAsset: a small row type and its asset, shaped like the game's tables.
using Halvex;

namespace Framework.Tests.Config;

public enum SheetKind
{
    Plain = 0,
    Fancy = 1,
}

public sealed class SheetRow
{
    public int Id;
    public SheetKind Kind = SheetKind.Fancy;
    public float Width;
    public string Name = "";
}

public sealed class SheetAsset : GoogleSheetConfigSO<SheetRow>;
