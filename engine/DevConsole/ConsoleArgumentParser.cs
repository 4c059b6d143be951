// ConsoleArgumentParser: splits a command line into words (double quotes keep spaces) and
// converts words to the parameter types commands accept: int, float, string, bool, enumerations.
using System.Globalization;
using System.Text;

namespace Engine.DevConsole;

/// <summary>
/// Turns a typed console line into command arguments. DeveloperConsole.Execute splits the line
/// first, then converts each word after the command name to its parameter's type. The supported
/// types are listed in the check, the naming and the conversion, so a new type has to be added to
/// all three.
/// </summary>
internal static class ConsoleArgumentParser
{
    public static bool Supports(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(string) || type == typeof(bool) || type.IsEnum;

    /// <summary>
    /// The fallback expects an enumeration and lists its members, so FramePhase reads
    /// "EarlyUpdate|LateUpdate|Render|Overlay".
    /// </summary>
    public static string TypeName(Type type) => type switch
    {
        _ when type == typeof(int) => "int",
        _ when type == typeof(float) => "float",
        _ when type == typeof(bool) => "bool",
        _ when type == typeof(string) => "string",
        _ => string.Join('|', Enum.GetNames(type)),
    };

    public static List<string> Split(string line)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool quoted = false;
        bool inWord = false;
        foreach (char c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                // A quote starts a word even with nothing inside, so "" yields an empty argument.
                inWord = true;
            }
            else if (char.IsWhiteSpace(c) && !quoted)
            {
                Flush();
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        // Ends the last word, which no whitespace follows; an unclosed quote therefore runs to the
        // end of the line.
        Flush();
        return words;

        void Flush()
        {
            if (inWord)
            {
                words.Add(word.ToString());
            }
            word.Clear();
            inWord = false;
        }
    }

    /// <summary>
    /// A value left null means failure, as with an int that overflows or a float that is infinite
    /// or NaN.
    /// </summary>
    public static bool TryConvert(string word, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            value = word;
        }
        else if (type == typeof(int) && int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            value = number;
        }
        else if (type == typeof(float) && float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float real) && float.IsFinite(real))
        {
            value = real;
        }
        else if (type == typeof(bool))
        {
            value = word.ToLowerInvariant() switch
            {
                "true" or "1" or "yes" or "on" => true,
                "false" or "0" or "no" or "off" => false,
                _ => null,
            };
        }
        else if (type.IsEnum && Enum.TryParse(type, word, ignoreCase: true, out object? member) && Enum.IsDefined(type, member))
        {
            // Enum.TryParse also takes numbers, and IsDefined rejects those without a member: for
            // FramePhase, "2" gives Render but "9" fails.
            value = member;
        }
        return value is not null;
    }
}
