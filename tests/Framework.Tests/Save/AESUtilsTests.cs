// AES utility: round trips, the carried initialisation vector, the key rule and the logged failures.
using System.Security.Cryptography;
using System.Text;
using Engine.Hosting;
using Engine.Logging;
using Halvex;

namespace Framework.Tests.Save;

/// <summary>
/// Checks AESUtils by round trips and against fixed rules for key length, output length and
/// failures. The constructor starts a headless host and collects its error-level log messages in
/// _errors, which the bad-input test reads. Each test instance has its own temporary folder.
/// </summary>
public sealed class AESUtilsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _headless;
    private readonly List<string> _errors = [];

    public AESUtilsTests()
    {
        _headless = new HeadlessHost(_folder);
        _headless.Host.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                _errors.Add(entry.Message);
            }
        };
    }

    public void Dispose()
    {
        // The host is shut down before its folder is deleted. Delete throws on a missing folder,
        // so this relies on the folder having been created.
        _headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("", "k")]
    [InlineData("Xin chào, bộ sưu tập!", "a key longer than sixteen bytes")]
    public void Text_round_trips_and_every_encryption_differs(string text, string key)
    {
        string first = AESUtils.EncryptAES(text, key);
        string second = AESUtils.EncryptAES(text, key);

        Assert.NotEqual(first, second);
        Assert.Equal(text, AESUtils.DecryptAES(first, key));
        // The vector takes 16 bytes and padding adds 1 to 16 more, so empty text gives 16 + 16 =
        // 32. Bytes are counted, not characters, because accented letters take several in UTF-8.
        Assert.Equal(16 + 16 * ((Encoding.UTF8.GetByteCount(text) / 16) + 1), Convert.FromBase64String(first).Length);
    }

    [Fact]
    public void Keys_are_cut_or_zero_padded_to_sixteen_bytes()
    {
        // Only the first 16 of these 23 key bytes count, so the shorter key below decrypts the
        // result.
        byte[] encrypted = AESUtils.EncryptAES([1, 2, 3], "0123456789abcdefIGNORED");

        Assert.Equal([1, 2, 3], AESUtils.DecryptAES(encrypted, "0123456789abcdef"));
        Assert.Equal([(byte)'a', (byte)'b', 0, 0], AESUtils.TruncateOrPadKey("ab"u8.ToArray(), 4));
    }

    [Fact]
    public void An_empty_key_is_an_argument_error()
    {
        var error = Assert.Throws<ArgumentException>(() => AESUtils.EncryptAES("x", ""));

        Assert.Equal("Key cannot be empty.", error.Message);
    }

    [Theory]
    [InlineData("not base64!", typeof(FormatException), "Invalid Base64 string: ")]
    [InlineData("AAEC", typeof(CryptographicException), "Decryption failed: ")]
    [InlineData("AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8g", typeof(CryptographicException), "Decryption failed: ")]
    public void Bad_input_is_logged_then_raised(string encrypted, Type errorType, string logPrefix)
    {
        var error = Record.Exception(() => AESUtils.DecryptAES(encrypted, "key"));

        Assert.IsAssignableFrom(errorType, error);
        // Single also proves that one failure leaves one log entry.
        Assert.StartsWith(logPrefix, Assert.Single(_errors), StringComparison.Ordinal);
    }
}
