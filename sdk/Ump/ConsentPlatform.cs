// ConsentPlatform: the consent platform of one running host: its options, what the last update
// found, and the player's answer kept in "Sdk/consent.json" so that it holds on the next launch.
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Sdk.Common;

namespace Sdk.Ump;

internal sealed class ConsentPlatform
{
    public static readonly string[] AnswerFilePath = ["Sdk", "consent.json"];

    private readonly SdkWorker _worker;

    private ConsentPlatform(GameHost host)
    {
        Host = host;
        Options = ConsentOptions.Read(host);
        _worker = new SdkWorker(host, "UMP");
        Consented = ReadAnswer();
    }

    public GameHost Host { get; }

    public ConsentOptions Options { get; }

    public ConsentStatus Status { get; set; } = ConsentStatus.Unknown;

    /// <summary>An update has succeeded and found a form set up for the app.</summary>
    public bool FormAvailable { get; set; }

    /// <summary>The player's last answer; null before any.</summary>
    public bool? Consented { get; private set; }

    public static ConsentPlatform Current => HostFlow.Get(static host => new ConsentPlatform(host));

    /// <summary>Runs <paramref name="answer"/> on the main thread, where the platform answers,
    /// once its work on its own thread has taken <paramref name="seconds"/>.</summary>
    public void AnswerAfter(double seconds, Action answer) => _worker.After(seconds, () => Host.Dispatcher.Post(answer));

    /// <summary>Records the player's answer: consent is then obtained, whichever it was.</summary>
    public void Answer(bool consented)
    {
        Consented = consented;
        Status = ConsentStatus.Obtained;
        try
        {
            AtomicFile.WriteAllBytes(Host.DataFolder.GetPath(AnswerFilePath), JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, bool> { ["consent"] = consented }));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Host.Log.Warning($"The consent answer could not be kept ({exception.Message}); it holds for this launch only.");
        }
    }

    // A missing or damaged file is no answer: the player is asked again.
    private bool? ReadAnswer()
    {
        string path = Host.DataFolder.GetPath(AnswerFilePath);
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("consent", out var answer)
                && answer.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                return answer.GetBoolean();
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Host.Log.Warning($"The consent answer in {path} could not be read ({exception.Message}); the player is asked again.");
            return null;
        }
        Host.Log.Warning($"The consent answer in {path} holds no answer; the player is asked again.");
        return null;
    }
}
