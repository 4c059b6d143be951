// StepFileSystem: the disk, with faults on demand: refuse every write, or stop the process (throw
// SimulatedCrash) right after a given number of write steps, or in the middle of one.
using Halvex;

namespace Framework.Tests.Save;

internal sealed class StepFileSystem : ISaveFileSystem
{
    private readonly ISaveFileSystem _disk = DiskSaveFileSystem.Instance;
    private int _steps;
    private int _crashAfterSteps = -1;

    public bool RefuseWrites { get; set; }

    /// <summary>Crash once this many write steps (flushed write, move) have completed from now on; -1 never.</summary>
    public int CrashAfterSteps
    {
        get => _crashAfterSteps;
        set
        {
            _crashAfterSteps = value;
            _steps = 0;
        }
    }

    /// <summary>Crash half-way through the flushed write, leaving half the bytes on disk.</summary>
    public bool CrashDuringWrite { get; set; }

    public List<string> Operations { get; } = [];

    public bool Exists(string path) => _disk.Exists(path);

    public byte[] ReadAllBytes(string path) => _disk.ReadAllBytes(path);

    public void CreateDirectory(string path) => _disk.CreateDirectory(path);

    public void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        Refuse();
        if (CrashDuringWrite)
        {
            _disk.WriteFlushed(path, bytes[..(bytes.Length / 2)]);
            throw new SimulatedCrash();
        }
        Operations.Add("write " + Path.GetFileName(path));
        _disk.WriteFlushed(path, bytes);
        Step();
    }

    public void Move(string from, string to)
    {
        Refuse();
        Operations.Add($"move {Path.GetFileName(from)} {Path.GetFileName(to)}");
        _disk.Move(from, to);
        Step();
    }

    public void FlushFolder(string path)
    {
        Operations.Add("flush " + Path.GetFileName(path));
        _disk.FlushFolder(path);
    }

    public string KeepAside(string path, string reason)
    {
        Refuse();
        return _disk.KeepAside(path, reason);
    }

    private void Refuse()
    {
        if (RefuseWrites)
        {
            throw new UnauthorizedAccessException("The save folder is read-only.");
        }
    }

    private void Step()
    {
        if (++_steps == _crashAfterSteps)
        {
            throw new SimulatedCrash();
        }
    }
}
