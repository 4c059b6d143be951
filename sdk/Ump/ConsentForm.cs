// ConsentForm: the desktop stand-in of the consent form: loaded after an update found one, shown
// once as an overlay in the window, dismissed when the player answers or backs out (then the
// status stays as it was). Completions run on the main thread.
namespace Sdk.Ump;

public sealed class ConsentForm
{
    private bool _shown;

    private ConsentForm()
    {
    }

    /// <summary>The overlay while the form is up.</summary>
    public ConsentFormOverlay? Overlay { get; private set; }

    public static void Load(Action<ConsentForm?, FormError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var platform = ConsentPlatform.Current;
        platform.AnswerAfter(platform.Options.latency, () =>
        {
            if (!platform.FormAvailable)
            {
                onLoaded(null, new FormError(FormError.INVALID_OPERATION, "No available form can be built."));
            }
            else if (platform.Options.failLoad)
            {
                onLoaded(null, new FormError(FormError.INTERNAL_ERROR, "The form could not be loaded."));
            }
            else
            {
                onLoaded(new ConsentForm(), null);
            }
        });
    }

    /// <summary>Shows the form; <paramref name="onDismissed"/> runs on the frame after the player
    /// leaves it. A form shows only once: load a new one to show it again.</summary>
    public void Show(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        var platform = ConsentPlatform.Current;
        if (_shown)
        {
            platform.AnswerAfter(0, () => onDismissed(new FormError(FormError.INVALID_OPERATION, "The form was already used.")));
            return;
        }
        _shown = true;
        Overlay = ConsentFormOverlay.Show(platform.Host, platform.Host.ProductName, answer =>
        {
            Overlay = null;
            if (answer is bool consented)
            {
                platform.Answer(consented);
            }
            platform.AnswerAfter(0, () => onDismissed(null));
        });
    }
}
