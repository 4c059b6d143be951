// ConsentTexts: the words of the consent form in the languages the stand-in knows, picked by the
// app's current language (English when it is another one).
namespace Sdk.Ump;

public sealed record ConsentTexts(string Title, string Personalised, string Storage, string Body, string Consent, string DoNotConsent, string Footer)
{
    public static readonly ConsentTexts English = new(
        "{0} asks for your consent to use your personal data to:",
        "Show personalised advertising and content, measure advertising and content, research audiences and develop services",
        "Store and/or access information on a device",
        "Your personal data will be processed and information from your device (cookies, unique identifiers and other device data) may be stored by, accessed by and shared with advertising partners.",
        "Consent",
        "Do not consent",
        "Stand-in consent platform");

    public static readonly ConsentTexts Vietnamese = new(
        "{0} xin phép bạn sử dụng dữ liệu cá nhân để:",
        "Hiển thị quảng cáo và nội dung được cá nhân hóa, đo lường quảng cáo và nội dung, nghiên cứu đối tượng và phát triển dịch vụ",
        "Lưu trữ và/hoặc truy cập thông tin trên thiết bị",
        "Dữ liệu cá nhân của bạn sẽ được xử lý và thông tin từ thiết bị (cookie, mã nhận dạng duy nhất và dữ liệu thiết bị khác) có thể được lưu trữ, truy cập và chia sẻ với các đối tác quảng cáo.",
        "Đồng ý",
        "Không đồng ý",
        "Nền tảng đồng ý thay thế");

    /// <summary>The texts for a language code such as "vi" or "en-US".</summary>
    public static ConsentTexts For(string? languageCode) =>
        languageCode is not null && languageCode.StartsWith("vi", StringComparison.OrdinalIgnoreCase) ? Vietnamese : English;
}
