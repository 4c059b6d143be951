// SaveFixture: a headless host over a temporary data folder with a save manager and the three
// owners registered in the game's order. Restart() starts a new host over the same folder, as
// the next run of the program would.
using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Json;
using Halvex;

namespace Framework.Tests.Save;

internal sealed partial class SaveFixture : IDisposable
{
    /// <summary>
    /// The random name gives each fixture its own folder, and the path stays fixed so that Start
    /// can run again over the same files.
    /// </summary>
    public SaveFixture()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Start();
    }

    public string DataDirectory { get; }

    /// <summary>
    /// Start assigns this before the constructor ends, which is why null! holds. Restart replaces
    /// the host, manager, file system and owners, so a test must read the properties again instead
    /// of keeping old references.
    /// </summary>
    public HeadlessHost Headless { get; private set; } = null!;

    public GameHost Host => Headless.Host;

    public SaveManager Manager { get; private set; } = null!;

    public StepFileSystem FileSystem { get; private set; } = null!;

    public RecordOwner<PlayerRecord> Player { get; private set; } = null!;

    public RecordOwner<CollectionRecord> Collection { get; private set; } = null!;

    public RecordOwner<LanguageRecord> Language { get; private set; } = null!;

    public string Folder => Path.Combine(DataDirectory, PathUtils.SAVE_FOLDER_NAME);

    public string MainPath => Path.Combine(Folder, SaveManager.SAVE_NAME);

    public string BackupPath => Path.Combine(Folder, SaveManager.BACKUP_SAVE_NAME);

    public byte[] DeviceKey => Encoding.UTF8.GetBytes(Host.DeviceId);

    /// <summary>
    /// The old host is disposed before a new one opens the folder. The new owners begin with
    /// default records, and nothing is loaded until the test calls Load.
    /// </summary>
    public void Restart()
    {
        Headless.Dispose();
        Start();
    }

    /// <summary>A container text whose player record holds <paramref name="coin"/> coins.</summary>
    public static string Container(int coin) => JsonConvert.SerializeObject(new Dictionary<string, string>
    {
        ["UserData"] = JsonConvert.SerializeObject(new PlayerRecord { Coin = coin, ThemeUnlocked = [0, 2] }),
        ["CollectionData"] = JsonConvert.SerializeObject(new CollectionRecord { Data = [new() { Id = 12, UnlockAmountCount = coin }] }),
        ["GameLocalization"] = JsonConvert.SerializeObject(new LanguageRecord { Language = "Vietnamese" }),
    });

    /// <summary>The coins of the player record in <paramref name="container"/>.</summary>
    public static int Coins(string container) =>
        JsonUtility.FromJson<PlayerRecord>(JsonConvert.DeserializeObject<Dictionary<string, string>>(container)!["UserData"]).Coin;

    /// <summary>
    /// Scramble changes the array in place, and the same call with the same key undoes it, as
    /// ReadContainer shows. Passing another key gives a file that does not match this device.
    /// </summary>
    public byte[] Scrambled(string text, byte[]? key = null)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        SaveManager.Scramble(bytes, key ?? DeviceKey);
        return bytes;
    }

    /// <summary>
    /// Writes directly to disk, so the step file system neither records nor refuses it. The folder
    /// is created first because a test may plant a file before any save.
    /// </summary>
    public void WriteFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>The save folder's file names, with the time stamps of kept-aside files left out.</summary>
    public List<string> FileNames() => !Directory.Exists(Folder) ? [] :
        [.. Directory.GetFiles(Folder).Select(path => StampPattern().Replace(Path.GetFileName(path), "")).Order(StringComparer.Ordinal)];

    public string ReadContainer(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        SaveManager.Scramble(bytes, DeviceKey);
        return Encoding.UTF8.GetString(bytes);
    }

    public void Dispose()
    {
        Headless.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private void Start()
    {
        Headless = new HeadlessHost(DataDirectory);
        Manager = new SceneObject(Host, "SaveManager").AddComponent<SaveManager>();
        Manager.FileSystem = FileSystem = new StepFileSystem();
        Player = new RecordOwner<PlayerRecord>("UserData");
        Collection = new RecordOwner<CollectionRecord>("CollectionData");
        Language = new RecordOwner<LanguageRecord>("GameLocalization");
        Manager.RegisterSaveData(Player);
        Manager.RegisterSaveData(Collection);
        Manager.RegisterSaveData(Language);
    }

    /// <summary>
    /// Matches a stamp only at the end of a name: "x-12345678-123456-123" becomes "x". Without
    /// this, kept-aside files could not be compared with fixed names.
    /// </summary>
    [GeneratedRegex(@"-\d{8}-\d{6}-\d{3}$")]
    private static partial Regex StampPattern();
}
