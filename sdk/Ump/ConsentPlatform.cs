// ConsentPlatform: the consent platform of one running host: its options, what the last update
// found, and the player's answer kept in "Sdk/consent.json" so that it holds on the next launch.
using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine;
using Engine.Storage;
using Sdk.Common;

namespace Sdk.Ump;

internal sealed class ConsentPlatform
{
    public static readonly string[] AnswerFilePath = ["Sdk", "consent.json"];

    private static readonly ConditionalWeakTable<GameHost, ConsentPlatform> Platforms = new();

    private ConsentPlatform(GameHost host)
    {
        Host = host;
        Options = ConsentOptions.Read(host);
        Consented = ReadAnswer();
    }

    public GameHost Host { get; }

    public ConsentOptions Options { get; }

    public ConsentStatus Status { get; set; } = ConsentStatus.Unknown;

    /// <summary>An update has succeeded and found a form set up for the app.</summary>
    public bool FormAvailable { get; set; }

    /// <summary>The player's last answer; null before any.</summary>
    public bool? Consented { get; private set; }

    public static ConsentPlatform Current
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException("The consent platform needs a running GameHost.");
            return Platforms.GetValue(host, static h => new ConsentPlatform(h));
        }
    }

    public SdkScheduler Scheduler => SdkScheduler.For(Host);

    /// <summary>Records the player's answer: consent is then obtained, whichever it was.</summary>
    public void Answer(bool consented)
    {
        Consented = consented;
        Status = ConsentStatus.Obtained;
        try
        {
            AtomicFile.WriteAllBytes(Host.DataFolder.GetPath(AnswerFilePath), JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, bool> { ["consent"] = consented }));
        }
        catch (IOException exception)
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
