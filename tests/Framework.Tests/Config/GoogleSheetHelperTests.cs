// The sheet conversion and the download path: what a bad answer does to the stored rows.
using Halvex;

namespace Framework.Tests.Config;

/// <summary>
/// Feeds GoogleSheetHelper fixed answers, either as text handed straight to the converters or as a
/// download through FakeWebRequest. The service address and the web request are static members of
/// the helper, so the constructor sets the address, downloading tests install their own fake, and
/// Dispose puts both back for the next case. SheetAsset.SyncRuntime carries a download into an
/// asset's Datas. The tests look at the outcome right after the call, which works only while the
/// callbacks run before it returns.
/// </summary>
public sealed class GoogleSheetHelperTests : IDisposable
{
    /// <summary>
    /// The second row is an Id followed by three tabs, so it still has four cells, three of them
    /// empty.
    /// </summary>
    private const string GoodTable = "Id\tKind\tWidth\tName\r\n1\tPlain\t180.5\tbunny\r\n2\t\t\t";

    public GoogleSheetHelperTests()
    {
        GoogleSheetHelper.ServiceAddress = "https://sheets.test/documents/";
    }

    public void Dispose()
    {
        GoogleSheetHelper.ServiceAddress = "";
        GoogleSheetHelper.WebRequest = new HttpWebTextRequest();
    }

    [Fact]
    public void Empty_cells_are_left_out_of_the_row_objects()
    {
        // The last row ends in a tab and so has two cells; the empty one loses its key instead of
        // becoming an empty string.
        string json = GoogleSheetHelper.ConvertTSVTextToJsonListObject("Id\tTheme\n1\tTheme_2\n2\t");

        Assert.Equal("""[{"Id":"1","Theme":"Theme_2"},{"Id":"2"}]""", json);
    }

    /// <summary>
    /// A carriage return directly followed by a line feed must count as one break. Counted as two,
    /// it would put an extra line between the rows.
    /// </summary>
    [Theory]
    [InlineData("Id\r\n1\n2\r3")]
    [InlineData("Id\n1\r\n2\n3")]
    [InlineData("Id\r1\r2\r\n3")]
    public void Mixed_line_endings_split_into_the_same_lines(string text)
    {
        Assert.Equal("""[{"Id":"1"},{"Id":"2"},{"Id":"3"}]""", GoogleSheetHelper.ConvertTSVTextToJsonListObject(text));
    }

    [Fact]
    public void A_row_with_an_empty_cell_keeps_the_field_default()
    {
        var rows = GoogleSheetHelper.ConvertTSVTextToList<SheetRow>(GoodTable);

        Assert.Equal([1, 2], rows.Select(row => row.Id));
        Assert.Equal((SheetKind.Plain, 180.5f, "bunny"), (rows[0].Kind, rows[0].Width, rows[0].Name));
        // SheetRow starts Kind as Fancy, not as the zero member Plain, so this shows that the
        // field initializer survives an empty cell.
        Assert.Equal((SheetKind.Fancy, 0f, ""), (rows[1].Kind, rows[1].Width, rows[1].Name));
    }

    [Fact]
    public void A_download_escapes_the_ids_into_the_address_and_replaces_the_rows()
    {
        var web = new FakeWebRequest(() => new WebTextResponse(200, GoodTable));
        GoogleSheetHelper.WebRequest = web;
        // Unescaped, the slash would add a path segment, the ampersand would start a new query
        // parameter and the hash would cut off the rest as a fragment.
        var asset = new SheetAsset { SheetId = "doc 1/&x", GridId = "7#8" };
        bool called = false;

        asset.SyncRuntime(() => called = true);

        Assert.True(called);
        Assert.Equal(2, asset.Datas.Count);
        // AbsoluteUri keeps the percent escapes, while Uri.ToString would turn %20 back into a
        // space.
        Assert.Equal("https://sheets.test/documents/doc%201%2F%26x/export?gid=7%238&format=tsv", web.Requested.Single().AbsoluteUri);
    }

    public static TheoryData<string, Func<WebTextResponse>, string> FailedDownloads => new()
    {
        { "network error", () => throw new HttpRequestException("connection refused"), "failed: connection refused" },
        { "not found", () => new WebTextResponse(404, "Id\tKind\n1\tPlain"), "the server answered 404" },
        { "login page", () => new WebTextResponse(200, "<!DOCTYPE html><html>"), "its header cell '<!DOCTYPE html><html>' names no field of SheetRow" },
        { "empty answer", () => new WebTextResponse(200, ""), "the text is empty" },
        { "final line break", () => new WebTextResponse(200, "Id\tKind\n1\tPlain\n"), "line 3 has 1 cells but the header has 2" },
        { "bad number", () => new WebTextResponse(200, "Id\n1\nx"), "line 3: the Id cell cannot be read as SheetRow.Id" },
        { "bad enumeration", () => new WebTextResponse(200, "Id\tKind\n1\tHuge"), "line 2: the Kind cell cannot be read as SheetRow.Kind" },
    };

    [Theory]
    [MemberData(nameof(FailedDownloads))]
    public void A_failed_download_is_reported_and_keeps_the_stored_rows(string why, Func<WebTextResponse> answer, string message)
    {
        GoogleSheetHelper.WebRequest = new FakeWebRequest(answer);
        var asset = new SheetAsset { SheetId = "doc", GridId = "0" };
        var stored = new List<SheetRow> { new() { Id = 42 } };
        // Puts a known list in the asset first, so that Assert.Same can tell the kept list from a
        // replacement with equal content.
        asset.OnSyncedRuntime(stored);
        string? reported = null;
        bool called = false;

        asset.SyncRuntime(() => called = true, failure => reported = failure);

        Assert.False(called, why);
        Assert.Same(stored, asset.Datas);
        Assert.Contains(message, reported, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_service_address_nothing_is_requested()
    {
        // The fake would deliver a good table, so an empty Requested list shows that the helper
        // stops before the request.
        var web = new FakeWebRequest(() => new WebTextResponse(200, GoodTable));
        GoogleSheetHelper.WebRequest = web;
        GoogleSheetHelper.ServiceAddress = "";
        string? reported = null;

        GoogleSheetHelper.GetConfig<SheetRow>("doc", "0", _ => Assert.Fail("no rows expected"), null, null, failure => reported = failure);

        Assert.Empty(web.Requested);
        Assert.Contains("No spreadsheet service address", reported, StringComparison.Ordinal);
    }

    [Fact]
    public void The_caches_hold_the_downloaded_table_and_its_row_objects()
    {
        GoogleSheetHelper.WebRequest = new FakeWebRequest(() => new WebTextResponse(200, "Id\tName\n5\tcat"));
        string folder = Directory.CreateTempSubdirectory("divavaro-tests").FullName;
        try
        {
            // The row callback is null here, so the caches have to be written without anyone
            // taking the rows.
            GoogleSheetHelper.GetConfig<SheetRow>("doc", "0", null, Path.Combine(folder, "t.tsv"), Path.Combine(folder, "t.json"));

            Assert.Equal("Id\tName\n5\tcat", File.ReadAllText(Path.Combine(folder, "t.tsv")));
            Assert.Equal("""[{"Id":"5","Name":"cat"}]""", File.ReadAllText(Path.Combine(folder, "t.json")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
