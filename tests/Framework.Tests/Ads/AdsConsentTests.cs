// The consent status: kept in the facade's own save record, announced and saved on a change
// only; a stored record that is not one is refused so the save manager can fall back.
using System.Text.Json;
using Engine.Core;
using Engine.Json;
using Halvex;
using Halvex.Ads;

namespace Framework.Tests.Ads;

/// <summary>
/// Checks how the manager's consent status passes through its setter, SetData and GetData. Each
/// test gets a new fixture and a list of the statuses announced. The announcing event is static, so
/// the constructor subscribes and Dispose must unsubscribe, or this instance's list would go on
/// receiving statuses from later tests.
/// </summary>
public sealed class AdsConsentTests : IDisposable
{
    private readonly AdsFixture _ads = new();
    private readonly List<EConsentStatus> _raised = [];

    public AdsConsentTests() => AdsManager.OnConsentStatusChanged += _raised.Add;

    private AdsManager Manager => _ads.Manager;

    public void Dispose()
    {
        AdsManager.OnConsentStatusChanged -= _raised.Add;
        _ads.Dispose();
    }

    [Fact]
    public void A_change_is_announced_and_saved_and_setting_the_current_value_does_neither()
    {
        var saves = new List<string>();
        var saveManager = new SceneObject(_ads.Headless.Host, "Save").AddComponent<SaveManager>();
        saveManager.RegisterSaveData(Manager);
        SaveManager.OnSave += saves.Add;
        try
        {
            // A new manager already holds Unknown, so this assignment changes nothing and must not
            // save.
            Manager.ConsentStatus = EConsentStatus.Unknown;
            Assert.Empty(saves);

            Manager.ConsentStatus = EConsentStatus.Yes;
        }
        finally
        {
            // OnSave is static too, so the handler is removed even when an assertion throws.
            SaveManager.OnSave -= saves.Add;
        }
        Assert.Equal([EConsentStatus.Yes], _raised);
        // The record is stored as text inside the outer object, under its save key, hence the
        // escaped quotes; Yes is written as 1.
        Assert.Equal(["""{"AdsManager":"{\"consentStatus\":1}"}"""], saves);
        Assert.False(Manager.DataChanged);
    }

    /// <summary>
    /// Unknown keys are ignored and a missing status reads as Unknown. Loading never announces,
    /// whatever the status.
    /// </summary>
    [Theory]
    [InlineData("", EConsentStatus.Unknown, true)]
    [InlineData("""{"consentStatus":2}""", EConsentStatus.No, false)]
    [InlineData("""{"consentStatus":1,"other":5}""", EConsentStatus.Yes, false)]
    [InlineData("{}", EConsentStatus.Unknown, false)]
    public void Loading_takes_the_stored_status(string data, EConsentStatus status, bool changed)
    {
        Manager.SetData(data);

        Assert.Equal(status, Manager.ConsentStatus);
        Assert.Equal(changed, Manager.DataChanged);
        Assert.Empty(_raised);
    }

    [Theory]
    [InlineData("""{"consentStatus":7}""")]
    [InlineData("""{"consentStatus":"Yes"}""")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("{\"consentStatus\":")]
    public void A_stored_text_that_is_not_the_record_is_refused_and_the_status_kept(string data)
    {
        // Set to No first, so a status that was kept can be told from one reset to Unknown.
        Manager.ConsentStatus = EConsentStatus.No;

        // ThrowsAny also accepts subclasses, which the JSON reader throws for malformed text such
        // as the cut-off row.
        Assert.ThrowsAny<JsonException>(() => Manager.SetData(data));
        Assert.Equal(EConsentStatus.No, Manager.ConsentStatus);
    }

    [Fact]
    public void The_record_is_written_as_the_status_number_under_its_one_key()
    {
        Manager.ConsentStatus = EConsentStatus.No;

        // The runtime type is passed so that the record's own fields are written, whatever type
        // GetData declares.
        Assert.Equal("""{"consentStatus":2}""", JsonUtility.ToJson(Manager.GetData(), Manager.GetData().GetType()));
        Assert.Equal("AdsManager", Manager.SaveKey);
    }
}
