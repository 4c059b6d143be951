// ISaveable: a record persisted by the save manager under its own key.
namespace Halvex;

public interface ISaveable
{
    /// <summary>The record's key in the save file; constant per class.</summary>
    string SaveKey { get; }

    /// <summary>Set by the owner on every change; cleared by the manager once the record is on disk.</summary>
    bool DataChanged { get; set; }

    /// <summary>The plain record object; its public fields are written.</summary>
    object GetData();

    /// <summary>The record text from the file, or "" when there is none: the owner parses it or builds its defaults.
    /// A text the owner cannot parse must throw, so the manager can fall back to the backup.</summary>
    void SetData(string data);

    /// <summary>Called on every owner after all of them received their data (when the load asks for it).</summary>
    void OnAllDataLoaded();
}
