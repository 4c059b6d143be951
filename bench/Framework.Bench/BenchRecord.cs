// BenchRecord: a save record owner of a given shape; a change just raises its flag.
using Halvex;

namespace Framework.Bench;

internal sealed class BenchRecord(string key, object data) : ISaveable
{
    public string SaveKey => key;

    public bool DataChanged { get; set; }

    public object GetData() => data;

    public void SetData(string text)
    {
    }

    public void OnAllDataLoaded()
    {
    }
}
