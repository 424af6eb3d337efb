using System.Globalization;
using System.Text.RegularExpressions;

namespace CardHall.Client.Framework;

/// <summary>Coins, scores and stakes as text, written and read the same way whatever the desktop's language.</summary>
public static partial class Amount
{
    /// <summary>Reads a finite decimal number, without group separators.</summary>
    public static bool TryRead(string? text, out double amount)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out amount) && double.IsFinite(amount))
            return true;
        amount = 0;
        return false;
    }

    /// <summary>
    /// Whether a server's text is a finite number written plainly, as it may be shown: a sign, digits and a fraction at most.
    /// Spaces, exponents, group marks and other scripts' digits make it no figure, and so do error pages and JSON.
    /// </summary>
    public static bool IsPlain(string? text) => text is not null && PlainNumber().IsMatch(text) && TryRead(text, out _);

    /// <summary>The number in the text, or 0 if there is none.</summary>
    public static double Read(string? text) => TryRead(text, out var amount) ? amount : 0;

    /// <summary>By default at most 15 significant digits, and a whole number without a decimal point.</summary>
    public static string Write(double amount, string format = "G15") =>
        (amount + 0.0).ToString(format, CultureInfo.InvariantCulture); // The sum turns "-0" into "0".

    /// <summary>A whole number, such as a player's id, with all of its digits.</summary>
    public static string Write(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>As the tables send and show stakes: "10.0".</summary>
    public static string WriteTenths(double amount) => Write(amount, "0.0");

    /// <summary>The amount reduced to one decimal, exactly as <see cref="WriteTenths"/> shows it.</summary>
    public static double ToTenths(double amount) => Read(WriteTenths(amount));

    [GeneratedRegex(@"^[+-]?[0-9]+(?:\.[0-9]+)?\z")]
    private static partial Regex PlainNumber();
}
