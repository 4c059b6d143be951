// GoogleSheetHelper: downloads a sheet tab as tab-separated text and turns it into typed rows.
// An authoring-time tool: every call blocks its thread. A failed download or an answer that is not
// a table of the expected rows is reported through onFailed (and the log); no callback runs then.
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Json;
using Engine.Storage;
using Sdk.Common;

namespace Halvex;

public static class GoogleSheetHelper
{
    // The general layout, reading the sheet's text cells as numbers and enumeration names.
    private static readonly JsonSerializerOptions RowOptions = new(JsonConvert.Options)
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The spreadsheet service's document address, up to where the sheet id follows (a setting; empty until set).</summary>
    public static string ServiceAddress { get; set; } = "";

    /// <summary>How texts are fetched; tests put a fake here.</summary>
    public static IWebTextRequest WebRequest { get; set; } = new HttpWebTextRequest();

    /// <summary>Downloads the tab, writes the optional caches, and hands the typed rows to <paramref name="callback"/>.</summary>
    public static void GetConfig<T>(string sheetId, string gridId, Action<List<T>>? callback,
        string? tsvCachePath, string? jsonCachePath, Action<string>? onFailed = null)
    {
        GetSheetTSVText(sheetId, gridId, text =>
        {
            List<T> rows;
            try
            {
                CheckTable<T>(text);
                TryWriteTextToFile(tsvCachePath, text);
                string json = ConvertTSVTextToJsonListObject(text);
                TryWriteTextToFile(jsonCachePath, json);
                rows = DeserializeRows<T>(json);
            }
            catch (FormatException exception)
            {
                Fail($"Sheet {sheetId} tab {gridId}: {exception.Message}", onFailed);
                return;
            }
            callback?.Invoke(rows);
        }, onFailed);
    }

    /// <summary>Downloads one tab of a spreadsheet as tab-separated text.</summary>
    public static void GetSheetTSVText(string sheetId, string gridId, Action<string> callback, Action<string>? onFailed = null)
    {
        if (string.IsNullOrEmpty(ServiceAddress))
        {
            Fail("No spreadsheet service address is set (GoogleSheetHelper.ServiceAddress).", onFailed);
            return;
        }
        if (string.IsNullOrEmpty(sheetId) || string.IsNullOrEmpty(gridId))
        {
            Fail("The sheet id and the tab id must both be set before a download.", onFailed);
            return;
        }
        string url = ServiceAddress + Uri.EscapeDataString(sheetId) + "/export?gid=" + Uri.EscapeDataString(gridId) + "&format=tsv";
        LoadTextFromWeb(url, callback, onFailed);
    }

    /// <summary>GETs <paramref name="url"/> on this thread and hands the body to <paramref name="callBack"/> when the answer is a success.</summary>
    public static void LoadTextFromWeb(string url, Action<string> callBack, Action<string>? onFailed = null)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        WebTextResponse response;
        try
        {
            response = WebRequest.Get(new Uri(url));
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or TaskCanceledException or UriFormatException)
        {
            Fail($"Download of {url} failed: {exception.Message}", onFailed);
            return;
        }
        if (!response.IsSuccess)
        {
            Fail($"Download of {url} failed: the server answered {response.StatusCode}.", onFailed);
            return;
        }
        callBack(response.Text);
    }

    /// <summary>The rows of a tab-separated text: checked against the fields of <typeparamref name="T"/>, then converted.</summary>
    public static List<T> ConvertTSVTextToList<T>(string tsvText)
    {
        CheckTable<T>(tsvText);
        return DeserializeRows<T>(ConvertTSVTextToJsonListObject(tsvText));
    }

    /// <summary>A JSON array with one object per data row; each holds the row's non-empty cells as strings, named by the header.</summary>
    public static string ConvertTSVTextToJsonListObject(string tsvText)
    {
        var lines = SheetTable.SplitLines(tsvText);
        string[] header = lines[0].Split('\t');
        var rows = new List<Dictionary<string, string>>(lines.Count - 1);
        for (int i = 1; i < lines.Count; i++)
        {
            string[] cells = lines[i].Split('\t');
            if (cells.Length < header.Length)
            {
                throw new FormatException($"line {i + 1} has {cells.Length} cells but the header has {header.Length}.");
            }
            var row = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int j = 0; j < header.Length; j++)
            {
                if (cells[j].Length > 0 && !row.TryAdd(header[j], cells[j]))
                {
                    throw new FormatException($"the header names the column '{header[j]}' twice.");
                }
            }
            rows.Add(row);
        }
        return JsonConvert.SerializeObject(rows);
    }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/>, or to the log when no path is given.</summary>
    public static void TryWriteTextToFile(string? path, string text)
    {
        if (string.IsNullOrEmpty(path))
        {
            FlowLog.Debug(text);
            return;
        }
        AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
    }

    private static void CheckTable<T>(string text)
    {
        if (SheetTable.FindProblem<T>(text) is { } problem)
        {
            throw new FormatException(problem);
        }
    }

    private static List<T> DeserializeRows<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<List<T>>(json, RowOptions) ?? [];
        }
        catch (JsonException exception)
        {
            throw new FormatException($"{DescribeCell(exception.Path, typeof(T).Name)} ({exception.Message})", exception);
        }
    }

    // A serializer path such as "$[3].Theme" names data row 3, which is line 5 of the sheet (after the header).
    private static string DescribeCell(string? path, string typeName)
    {
        var match = System.Text.RegularExpressions.Regex.Match(path ?? "", @"^\$\[(\d+)\]\.?(\w*)");
        if (!match.Success)
        {
            return $"a cell cannot be read as a field of {typeName}";
        }
        int line = int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) + 2;
        return $"line {line}: the {match.Groups[2].Value} cell cannot be read as {typeName}.{match.Groups[2].Value}";
    }

    private static void Fail(string message, Action<string>? onFailed)
    {
        FlowLog.Error(message);
        onFailed?.Invoke(message);
    }
}
