using System.Security.Cryptography;

namespace CardHall.LocalServer.Accounts;

/// <summary>The codes that prove a mobile number. They go to the terminal in place of a text message.</summary>
internal sealed class OneTimePasswords(TimeProvider time, TextWriter terminal)
{
    private const string CountryPrefix = "91";
    private const int MinutesValid = 5;
    private const int Attempts = 5;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Pending> _pending = [];

    /// <summary>Sends a new code, which replaces the number's earlier one.</summary>
    /// <returns>False if the text is no mobile number.</returns>
    public bool TrySend(string number)
    {
        if (!IsMobileNumber(number))
            return false;

        var code = RandomNumberGenerator.GetString("0123456789", 6);
        lock (_gate)
        {
            _pending[number] = new Pending(code, time.GetUtcNow().AddMinutes(MinutesValid), Attempts);
            terminal.WriteLine($"One-time password for +{number}: {code} (valid for {MinutesValid} minutes)");
        }

        return true;
    }

    /// <summary>A code works once, and a few wrong guesses spoil it.</summary>
    public bool TryUse(string number, string code)
    {
        lock (_gate)
        {
            if (!_pending.Remove(number, out var pending) || time.GetUtcNow() >= pending.Expiry)
                return false;
            if (code == pending.Code)
                return true;
            if (pending.AttemptsLeft > 1)
                _pending[number] = pending with { AttemptsLeft = pending.AttemptsLeft - 1 };
            return false;
        }
    }

    private static bool IsMobileNumber(string number) =>
        number.Length is >= 8 and <= 15 && number.StartsWith(CountryPrefix, StringComparison.Ordinal)
        && number.All(char.IsAsciiDigit);

    private sealed record Pending(string Code, DateTimeOffset Expiry, int AttemptsLeft);
}
