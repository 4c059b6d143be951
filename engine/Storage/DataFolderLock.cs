// DataFolderLock: one running program per data folder. The lock is the operating system's
// exclusive lock on a file in the folder, held open for the life of the process: the system
// releases it when the process ends, however it ends (a crash, a kill), so a file left behind
// never blocks the next start; a clean quit removes it. A folder that takes no new file (read-only) cannot be locked;
// nothing can be written there either, so two programs on it cannot overwrite each other.
namespace Engine.Storage;

public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, string path)
    {
        _file = file;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>False when the folder took no lock file: the run goes on unlocked.</summary>
    public bool IsHeld => _file is not null;

    /// <summary>Takes the folder's lock. Null when another running program holds it.</summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        // An existing file is opened for reading, so a folder that became read-only still locks.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            if (TryOpen(path, FileMode.Open, FileAccess.Read, out var file) is { } held)
            {
                return held ? new DataFolderLock(file, path) : null;
            }
            if (TryOpen(path, FileMode.CreateNew, FileAccess.ReadWrite, out file) is true)
            {
                return new DataFolderLock(file, path);
            }
            // Created by another start in between: the next round opens it.
        }
        return new DataFolderLock(null, path);
    }

    /// <summary>Lets the folder go and removes the lock file. It is removed while still locked: removed
    /// after, another start could lock the old file just before it goes, and a third lock a new one.</summary>
    public void Dispose()
    {
        if (_file is null)
        {
            return;
        }
        try
        {
            File.Delete(Path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A lock file left behind is harmless: the next start locks it again.
        }
        _file.Dispose();
    }

    // True: opened and locked; false: the file is locked by another process; null: it could not
    // be opened for another reason (missing, or the folder refuses it).
    private static bool? TryOpen(string path, FileMode mode, FileAccess access, out FileStream? file)
    {
        file = null;
        try
        {
            file = new FileStream(path, mode, access, FileShare.None);
            return true;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return null;
        }
        catch (IOException) when (mode == FileMode.CreateNew || !File.Exists(path))
        {
            // CreateNew on a file that now exists, or on a folder that takes no file.
            return null;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
