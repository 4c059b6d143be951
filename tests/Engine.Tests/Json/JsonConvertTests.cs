// Tests of the general serializer: dictionaries of nested record texts, properties, null members.
using Engine.Json;

namespace Engine.Tests.Json;

/// <summary>
/// Pins the exact text of the general serializer and what it reads back. Settings is written by
/// both serializers here, which shows their difference: JsonUtility writes fields alone, while
/// JsonConvert adds properties.
/// </summary>
public sealed class JsonConvertTests
{
    public sealed class Settings
    {
        public bool musicStatus = true;
        public float musicVolume = 1;

        /// <summary>
        /// A property, so it is missing from the nested record text in the first test but present
        /// when JsonConvert writes the same type.
        /// </summary>
        public int Level { get; set; } = 2;
    }

    [Fact]
    public void A_dictionary_of_record_texts_nests_them_as_escaped_strings_in_order()
    {
        var container = new Dictionary<string, string>
        {
            ["UserData"] = JsonUtility.ToJson(new Settings()),
            ["Other"] = "{}",
        };

        // The record is already text when it enters the dictionary, so it is written as a JSON
        // string with its quotes escaped, not as a nested object.
        Assert.Equal(
            """{"UserData":"{\"musicStatus\":true,\"musicVolume\":1}","Other":"{}"}""",
            JsonConvert.SerializeObject(container));
    }

    [Fact]
    public void A_container_reads_back_with_null_members_as_null()
    {
        var read = JsonConvert.DeserializeObject<Dictionary<string, string?>>("""{"A":"{\"x\":1}","B":null}""");

        Assert.NotNull(read);
        // The inner text comes back as a plain string with one level of escaping removed; it is
        // not parsed further.
        Assert.Equal("{\"x\":1}", read["A"]);
        Assert.Null(read["B"]);
    }

    [Fact]
    public void Objects_are_written_with_fields_and_properties()
    {
        Assert.Equal("""{"musicStatus":true,"musicVolume":1,"Level":2}""", JsonConvert.SerializeObject(new Settings()));
    }

    [Fact]
    public void Lists_of_maps_are_compact()
    {
        List<Dictionary<string, string>> rows = [new() { ["Id"] = "12", ["Theme"] = "Theme_3" }, new() { ["Id"] = "2" }];

        Assert.Equal("""[{"Id":"12","Theme":"Theme_3"},{"Id":"2"}]""", JsonConvert.SerializeObject(rows));
    }
}
