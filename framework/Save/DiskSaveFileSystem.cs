// DiskSaveFileSystem: the save manager's file operations on the real disk.
using Engine.Storage;

namespace Halvex;

/// <summary>
/// Forwards each step straight to the platform or AtomicFile and holds no state; exceptions pass
/// through, and SaveFiles and SaveManager handle I/O and access errors.
/// </summary>
internal sealed class DiskSaveFileSystem : ISaveFileSystem
{
    public static DiskSaveFileSystem Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteFlushed(string path, ReadOnlySpan<byte> bytes) => AtomicFile.WriteFlushed(path, bytes);

    /// <summary>
    /// Without overwrite, the third save with a backup would throw, as the second already left a
    /// file at the backup path.
    /// </summary>
    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void FlushFolder(string path) => AtomicFile.FlushFolder(path);

    public string KeepAside(string path, string reason) => AtomicFile.KeepAside(path, reason);
}
