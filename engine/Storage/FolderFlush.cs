// FolderFlush: flushes a folder's own entry list to disk, so a file renamed into it survives a
// power loss on file systems that keep the rename in memory until then. POSIX systems only (the
// folder is opened and fsync'ed through the C library); elsewhere, and on any failure, a no-op:
// the rename itself has already happened.
using System.Runtime.InteropServices;

namespace Engine.Storage;

internal static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>True when the folder's entries were flushed; false where the platform gives no way.</summary>
    public static bool Flush(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return false;
        }
        try
        {
            int descriptor = open(folder, ReadOnly);
            if (descriptor < 0)
            {
                return false;
            }
            bool flushed = fsync(descriptor) == 0;
            _ = close(descriptor);
            return flushed;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

#pragma warning disable SYSLIB1054, CA2101, CA1401 // three plain calls; no generated marshalling needed
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
#pragma warning restore SYSLIB1054, CA2101, CA1401
}
