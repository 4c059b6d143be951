// ReviewTexts: the words of the review sheet in the languages the stand-in knows, picked by the
// app's current language (English when it is another one), as the store's own sheet speaks the
// device's.
namespace Sdk.Review;

public sealed record ReviewTexts(string Store, string Title, string Hint, string NotNow, string Submit)
{
    public static readonly ReviewTexts English = new("Stand-in store", "Rate this app", "Tell others what you think", "Not now", "Submit");

    public static readonly ReviewTexts Vietnamese = new("Cửa hàng thay thế", "Xếp hạng ứng dụng này", "Cho người khác biết suy nghĩ của bạn", "Không phải bây giờ", "Gửi");

    /// <summary>The texts for a language code such as "vi" or "en-US".</summary>
    public static ReviewTexts For(string? languageCode) =>
        languageCode is not null && languageCode.StartsWith("vi", StringComparison.OrdinalIgnoreCase) ? Vietnamese : English;
}
