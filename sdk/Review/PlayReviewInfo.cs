// PlayReviewInfo: the ticket a review request yields; it launches one review sheet.
namespace Sdk.Review;

public sealed class PlayReviewInfo
{
    internal PlayReviewInfo()
    {
    }

    internal bool Used { get; set; }
}
