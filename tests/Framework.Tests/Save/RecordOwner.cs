// RecordOwner: an ISaveable that parses its text with the engine's record reader, as the game's
// owners do, and remembers every text it was handed.
using Engine.Json;
using Halvex;

namespace Framework.Tests.Save;

internal sealed class RecordOwner<T>(string key) : ISaveable where T : class, new()
{
    public T Data { get; private set; } = new();

    public List<string> Received { get; } = [];

    public int LoadedNotifications { get; private set; }

    /// <summary>Mends a parsed record, as an owner whose record broke its rules does.</summary>
    public Action<T>? Repair { get; set; }

    public string SaveKey => key;

    public bool DataChanged { get; set; }

    public object GetData() => Data;

    public void SetData(string data)
    {
        Received.Add(data);
        if (data.Length == 0)
        {
            Data = new T();
            DataChanged = true;
            return;
        }
        Data = JsonUtility.FromJson<T>(data);
        Repair?.Invoke(Data);
    }

    public void OnAllDataLoaded() => LoadedNotifications++;

    public void Change(Action<T> change)
    {
        change(Data);
        DataChanged = true;
    }
}
