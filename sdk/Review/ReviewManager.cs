// ReviewManager: the desktop stand-in of the store's in-app review service. A request yields a
// ticket after a short delay; a launch with the ticket shows the review sheet in the window and
// ends when the player leaves it. Either step can be set to fail in the options file. Like the
// store's own service, it never tells the caller what the player chose.
using System.Globalization;
using Engine;

namespace Sdk.Review;

public sealed class ReviewManager
{
    private readonly GameHost _host;
    private readonly ReviewOptions _options;

    public ReviewManager(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
        _options = ReviewOptions.Read(host);
    }

    public ReviewOperation<PlayReviewInfo> RequestReviewFlow()
    {
        var ready = After(_options.latency);
        return _options.failRequest
            ? new ReviewOperation<PlayReviewInfo>(ready, ReviewErrorCode.PlayStoreNotFound, null)
            : new ReviewOperation<PlayReviewInfo>(ready, ReviewErrorCode.NoError, new PlayReviewInfo());
    }

    public ReviewOperation<object> LaunchReviewFlow(PlayReviewInfo? info)
    {
        if (info is null || info.Used)
        {
            return new ReviewOperation<object>(After(0), ReviewErrorCode.ErrorInvalidRequest, null);
        }
        info.Used = true;
        if (_options.failLaunch)
        {
            return new ReviewOperation<object>(After(_options.latency), ReviewErrorCode.ErrorUnknown, null);
        }
        var sheet = ReviewSheet.Show(_host, _options.appName, ReviewTexts.For(LanguageCode()));
        return new ReviewOperation<object>(() => sheet == null || sheet.IsClosed, ReviewErrorCode.NoError, new object());
    }

    // The sheet speaks the app's language, like the store's own sheet speaks the device's.
    private string LanguageCode()
    {
        string code = _host.Localization.CurrentLanguageCode;
        return code.Length > 0 ? code : CultureInfo.CurrentUICulture.Name;
    }

    private Func<bool> After(float seconds)
    {
        double at = _host.Time.UnscaledTotalTime + seconds;
        return () => _host.Time.UnscaledTotalTime >= at;
    }
}
