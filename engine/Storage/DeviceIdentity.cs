// DeviceIdentity: a device identifier that is stable for the machine. Derived from the operating
// system's machine id through a one-way hash (so the raw id is never shown), else generated
// once and kept in the data folder.
using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

public static class DeviceIdentity
{
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public static string Get(DataFolder folder, string productName)
    {
        foreach (var file in MachineIdFiles)
        {
            string machineId = TryRead(file);
            if (machineId.Length > 0)
            {
                return Hash(productName + ":" + machineId);
            }
        }
        return GeneratedId(folder.GetPath("device-id"));
    }

    private static string GeneratedId(string path)
    {
        string stored = TryRead(path);
        if (stored.Length > 0)
        {
            return stored;
        }
        string generated = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(generated));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A read-only data folder keeps nothing of this run anyway, the save included.
        }
        return generated;
    }

    private static string TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (IOException)
        {
            return "";
        }
        catch (UnauthorizedAccessException)
        {
            return "";
        }
    }

    private static string Hash(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..32];
}
