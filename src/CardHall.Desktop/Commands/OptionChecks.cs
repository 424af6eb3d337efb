using System.CommandLine;

namespace CardHall.Desktop.Commands;

internal static class OptionChecks
{
    /// <summary>Refuses a value that was given and fails the check.</summary>
    public static Option<T> Requiring<T>(this Option<T> option, Func<T, bool> isValid, string wanted)
    {
        option.Validators.Add(result =>
        {
            if (!result.Implicit && !IsValid(result.GetValueOrDefault<T>, isValid))
                result.AddError($"{option.Name} must be {wanted}.");
        });
        return option;
    }

    private static bool IsValid<T>(Func<T> read, Func<T, bool> isValid)
    {
        try
        {
            return isValid(read());
        }
        catch (InvalidOperationException)
        {
            // The text is not of the option's type, and the parser has said so already.
            return true;
        }
    }
}
