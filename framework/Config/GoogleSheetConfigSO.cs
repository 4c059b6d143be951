// GoogleSheetConfigSO: base of the configuration assets whose rows come from a spreadsheet tab.
// The asset is stored as a row file: {"_sheetIdRuntime":…,"_gridIdRuntime":…,"_datas":[rows]}.
using Engine.Json;
using Engine.Resources;

namespace Halvex;

public abstract class GoogleSheetConfigSO<T>
{
    /// <summary>The rows in sheet order. Subclasses index them in their own Init.</summary>
    protected List<T> _datas = [];

    private string _sheetIdRuntime = "";

    private string _gridIdRuntime = "";

    /// <summary>The live row list.</summary>
    public List<T> Datas => _datas;

    /// <summary>Id of the spreadsheet document the rows come from.</summary>
    public string SheetId
    {
        get => _sheetIdRuntime;
        set => _sheetIdRuntime = value ?? "";
    }

    /// <summary>Id of the sheet tab inside the document.</summary>
    public string GridId
    {
        get => _gridIdRuntime;
        set => _gridIdRuntime = value ?? "";
    }

    /// <summary>Downloads the tab and replaces the rows; a failed download keeps the stored rows and reports why.</summary>
    public void SyncRuntime(Action? callback, Action<string>? onFailed = null)
    {
        GoogleSheetHelper.GetConfig<T>(_sheetIdRuntime, _gridIdRuntime, rows =>
        {
            OnSyncedRuntime(rows);
            callback?.Invoke();
        }, null, null, onFailed);
    }

    /// <summary>Takes the downloaded rows. The index of a subclass is rebuilt only by its own Init.</summary>
    public virtual void OnSyncedRuntime(List<T> googleSheetData)
    {
        ArgumentNullException.ThrowIfNull(googleSheetData);
        _datas = googleSheetData;
    }

    /// <summary>Reads the row file of <paramref name="resourcePath"/> (such as "Config/ItemConfigSO") from the content folder.</summary>
    public void Load(ContentLocator content, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(content);
        string file = content.Find(resourcePath, ".json")
            ?? throw new FileNotFoundException($"No row file for '{resourcePath}' under {content.Root}; run the table import.", resourcePath + ".json");
        FromRowFileText(File.ReadAllText(file));
    }

    /// <summary>Replaces the settings and rows by those of a row file's text.</summary>
    public void FromRowFileText(string text)
    {
        var stored = JsonUtility.FromJson<RowFile>(text);
        _sheetIdRuntime = stored._sheetIdRuntime ?? "";
        _gridIdRuntime = stored._gridIdRuntime ?? "";
        _datas = stored._datas ?? [];
    }

    /// <summary>The row file's text: settings, then the rows with their public fields in declaration order.</summary>
    public string ToRowFileText() =>
        JsonUtility.ToJson(new RowFile { _sheetIdRuntime = _sheetIdRuntime, _gridIdRuntime = _gridIdRuntime, _datas = _datas });

    // The stored shape of the asset: a record, so the rows are written by the record layout.
    private sealed class RowFile
    {
        public string? _sheetIdRuntime;
        public string? _gridIdRuntime;
        public List<T>? _datas;
    }
}
