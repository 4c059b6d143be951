// ISaveFileSystem: the file operations the save manager is made of, one step each, so a test can
// fail or stop a save between any two of them.
namespace Halvex;

internal interface ISaveFileSystem
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    void CreateDirectory(string path);

    /// <summary>Writes the file and flushes it to disk.</summary>
    void WriteFlushed(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>, replacing it.</summary>
    void Move(string from, string to);

    /// <summary>Flushes the folder's entries to disk, so a rename into it survives a power loss.</summary>
    void FlushFolder(string path);

    /// <summary>Moves an unreadable file aside under a name that says so; returns the new path.</summary>
    string KeepAside(string path, string reason);
}
