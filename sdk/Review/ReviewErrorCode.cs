// ReviewErrorCode: how an operation of the in-app review service ended.
namespace Sdk.Review;

public enum ReviewErrorCode
{
    NoError = 0,
    /// <summary>The device has no store app that can show a review sheet.</summary>
    PlayStoreNotFound = 1,
    /// <summary>The launch was given no ticket, or one already used.</summary>
    ErrorInvalidRequest = 2,
    /// <summary>The store failed to show the sheet.</summary>
    ErrorUnknown = 3,
}
