// The forms of the short identifiers.
using Halvex;

namespace Framework.Tests.Device;

/// <summary>
/// Calls the FriendlyGUID generators by name and matches their texts against patterns, repeating
/// each call 200 times because the output varies.
/// </summary>
public sealed class FriendlyGUIDTests
{
    public static TheoryData<string, string> Forms => new()
    {
        { nameof(FriendlyGUID.NewId_FromTicks), "^[0-9a-f]{15,16}$" },
        { nameof(FriendlyGUID.NewId_FromGuid), "^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$" },
        { nameof(FriendlyGUID.NewId_FromGuidBase64), "^[A-Za-z0-9_-]{15}$" },
        { nameof(FriendlyGUID.NewId_FromGuidShorted), "^[0-9a-f]{15}$" },
        { nameof(FriendlyGUID.NewId_FromRandomInt), "^[0-9a-f]{1,8}$" },
        { nameof(FriendlyGUID.NewId_FromRandomLong), "^[0-9a-f]{1,8}$" },
        { nameof(FriendlyGUID.NewId_FromRandomDoubleLong), "^[0-9a-f]{2,16}$" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_identifier_has_its_form(string operation, string pattern)
    {
        // Looking up by name alone needs a single public method of that name; an overload would
        // make GetMethod throw.
        var make = typeof(FriendlyGUID).GetMethod(operation)!;

        for (int i = 0; i < 200; i++)
        {
            Assert.Matches(pattern, (string)make.Invoke(null, null)!);
        }
    }

    [Fact]
    public void A_random_integer_stays_below_int_max()
    {
        for (int i = 0; i < 200; i++)
        {
            // Parsed as 64 bits on purpose: as a 32-bit integer, eight digits from 80000000 up
            // would turn negative and pass the check.
            Assert.True(Convert.ToInt64(FriendlyGUID.NewId_FromRandomInt(), 16) < int.MaxValue);
        }
    }
}
