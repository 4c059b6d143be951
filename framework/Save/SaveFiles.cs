// SaveFiles: the main file, its backup and the temporary file of one save folder, and the steps
// that write and read them. A write goes to the temporary file, is flushed to disk, then the main
// file becomes the backup and the temporary file becomes the main file: a crash between any two
// steps leaves a complete main file, temporary file or backup; the folder is then flushed so the
// renames are on disk too. A file that cannot be read (or needed repair) is moved aside under a
// name that says so, never rotated into the backup and never deleted. A save loaded from the
// temporary file becomes the main file before anything else is written: the next write would
// otherwise rewrite that very file, the only copy of it.
using Engine.Logging;

namespace Halvex;

internal sealed class SaveFiles(string folder, ISaveFileSystem fileSystem, Logger log)
{
    public const string UnreadableReason = "unreadable";
    public const string RepairedReason = "repaired";

    // Unreadable files that could not be moved aside yet; no write may replace them.
    private readonly HashSet<string> _pendingAside = [];

    // The save was loaded from the temporary file, which is not yet the main file.
    private bool _temporaryLoaded;

    public string Folder { get; } = folder;

    public string MainPath => Folder + "/" + SaveManager.SAVE_NAME;

    public string BackupPath => Folder + "/" + SaveManager.BACKUP_SAVE_NAME;

    public string TemporaryPath => MainPath + ".tmp";

    /// <summary>Where a load looks, in order: the main file, a temporary file a crash left complete, the backup.</summary>
    public IEnumerable<string> LoadOrder => [MainPath, TemporaryPath, BackupPath];

    /// <summary>Writes already scrambled bytes; throws when any step fails (nothing is then lost).</summary>
    public void Write(ReadOnlySpan<byte> bytes, bool hasBackup)
    {
        fileSystem.CreateDirectory(Folder);
        MovePendingAside();
        PromoteLoadedTemporary();
        fileSystem.WriteFlushed(TemporaryPath, bytes);
        if (hasBackup && fileSystem.Exists(MainPath))
        {
            fileSystem.Move(MainPath, BackupPath);
        }
        fileSystem.Move(TemporaryPath, MainPath);
        fileSystem.FlushFolder(Folder);
    }

    /// <summary>Makes the temporary file the save was loaded from the main file, now if it can be
    /// done, else first thing at the next write.</summary>
    public void PromoteTemporary()
    {
        _temporaryLoaded = true;
        try
        {
            MovePendingAside();
            PromoteLoadedTemporary();
            log.Info($"Save file {TemporaryPath} a write left complete is now the main file.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Save file {TemporaryPath} could not become the main file yet ({exception.Message}); the next save does it first.");
        }
    }

    /// <summary>Moves the main file aside (when there is one) instead of letting the next write rotate it into the backup.</summary>
    public void KeepAsideBeforeWrite(string reason)
    {
        fileSystem.CreateDirectory(Folder);
        if (fileSystem.Exists(MainPath))
        {
            string aside = fileSystem.KeepAside(MainPath, reason);
            log.Info($"Save file {MainPath} kept as {aside}; the backup is kept as it is.");
        }
    }

    /// <summary>The file's bytes, or null when it does not exist. A read error counts as an unreadable file.</summary>
    public byte[]? Read(string path, out string? problem)
    {
        problem = null;
        if (!fileSystem.Exists(path))
        {
            return null;
        }
        try
        {
            return fileSystem.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return null;
        }
    }

    /// <summary>Moves an unreadable file aside and logs it; if it cannot be moved now, the next write tries first.</summary>
    public void KeepUnreadable(string path, string problem)
    {
        try
        {
            string aside = fileSystem.KeepAside(path, UnreadableReason);
            log.Warning($"Save file {path} could not be read ({problem}); kept as {aside}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _pendingAside.Add(path);
            log.Error($"Save file {path} could not be read ({problem}) nor moved aside ({exception.Message}); no save replaces it until it is.");
        }
    }

    private void PromoteLoadedTemporary()
    {
        if (!_temporaryLoaded)
        {
            return;
        }
        if (fileSystem.Exists(TemporaryPath))
        {
            fileSystem.Move(TemporaryPath, MainPath);
            fileSystem.FlushFolder(Folder);
        }
        _temporaryLoaded = false;
    }

    private void MovePendingAside()
    {
        foreach (var path in _pendingAside.ToArray())
        {
            if (fileSystem.Exists(path))
            {
                string aside = fileSystem.KeepAside(path, UnreadableReason);
                log.Warning($"Unreadable save file {path} kept as {aside}.");
            }
            _pendingAside.Remove(path);
        }
    }
}
