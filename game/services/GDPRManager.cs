// GDPRManager: asks the player for advertising consent through the consent platform when it says
// consent is required: an information update, a form load, the form shown while the status is
// Required and loaded again after each dismissal. Runs once per launch; any error ends the flow.
// While it waits for the answer no app-open advert may cover the form.
using Engine.Core;
using Sdk.Ump;

public sealed class GDPRManager : Component
{
    private ConsentForm? _consentForm;

    /// <summary>True from the first showing of the form until a form load finds consent no longer
    /// required (or an error ends the flow): the form is up, or about to come back after being
    /// backed out of.</summary>
    public bool IsWaitingForAnswer { get; private set; }

    protected override void Start()
    {
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false };
        ConsentInformation.Update(request, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (this == null)
        {
            return;
        }
        if (error is not null)
        {
            Host.Log.Error("Consent information update failed: " + error);
            return;
        }
        if (ConsentInformation.IsConsentFormAvailable())
        {
            LoadConsentForm();
        }
    }

    private void LoadConsentForm() => ConsentForm.Load(OnLoadConsentForm);

    private void OnLoadConsentForm(ConsentForm? form, FormError? error)
    {
        if (this == null)
        {
            return;
        }
        if (error is not null)
        {
            IsWaitingForAnswer = false;
            Host.Log.Error("Consent form failed to load: " + error);
            return;
        }
        _consentForm = form;
        IsWaitingForAnswer = ConsentInformation.ConsentStatus == ConsentStatus.Required;
        if (IsWaitingForAnswer)
        {
            _consentForm!.Show(OnShowForm);
        }
    }

    // Loading again shows the form again while consent is still required, and holds a fresh one once it is not.
    private void OnShowForm(FormError? error)
    {
        if (error is not null)
        {
            IsWaitingForAnswer = false;
            Host.Log.Error("Consent form failed to show: " + error);
            return;
        }
        LoadConsentForm();
    }
}
