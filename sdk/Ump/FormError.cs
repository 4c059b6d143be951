// FormError: why a consent step failed: a code and a message for the log.
namespace Sdk.Ump;

public sealed record FormError(int ErrorCode, string Message)
{
    public const int INTERNAL_ERROR = 1;
    public const int NETWORK_ERROR = 2;
    public const int INVALID_OPERATION = 3;

    public override string ToString() => $"{Message} (code {ErrorCode})";
}
