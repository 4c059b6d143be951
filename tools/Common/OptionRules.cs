// OptionRules: checks that belong to one option. They run on the option's own value, the default
// included, so that a command line that leaves the option out is checked against its default.
using System.CommandLine;

namespace DivavAro.Tools;

public static class OptionRules
{
    /// <summary>Refuses a value below <paramref name="minimum"/>.</summary>
    public static Option<int> AtLeast(this Option<int> option, int minimum)
    {
        ArgumentNullException.ThrowIfNull(option);
        option.Validators.Add(result =>
        {
            try
            {
                if (result.GetValueOrDefault<int>() < minimum)
                {
                    result.AddError($"{option.Name} must be at least {minimum}.");
                }
            }
            catch (InvalidOperationException)
            {
                // A value that did not parse: the parser reports it.
            }
        });
        return option;
    }
}
