namespace CardHall.LocalServer.Rooms.Tables;

/// <summary>How long a table waits. Each pause covers what the client shows meanwhile.</summary>
internal static class Pauses
{
    public static readonly TimeSpan Turn = TimeSpan.FromSeconds(20);

    /// <summary>The client answers by itself three seconds before this runs out.</summary>
    public static readonly TimeSpan Answer = TimeSpan.FromSeconds(13);

    /// <summary>Outlasts the second after which a newcomer asks for its snapshot, which would restart the countdown.</summary>
    public static readonly TimeSpan Standby = TimeSpan.FromSeconds(1.5);

    public static readonly TimeSpan BetweenArrivals = TimeSpan.FromSeconds(0.5);
    public static readonly TimeSpan Countdown = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan Start = TimeSpan.FromSeconds(1.2);
    public static readonly TimeSpan Boot = TimeSpan.FromSeconds(0.8);
    public static readonly TimeSpan Deal = TimeSpan.FromSeconds(1.5);
    public static readonly TimeSpan AfterMove = TimeSpan.FromSeconds(0.6);
    public static readonly TimeSpan ShortestThought = TimeSpan.FromSeconds(0.9);
    public static readonly TimeSpan LongestThought = TimeSpan.FromSeconds(2.4);

    /// <summary>The compare panel plays for 4.2 seconds.</summary>
    public static readonly TimeSpan Compare = TimeSpan.FromSeconds(5);

    /// <summary>The chips reach the winner about three seconds after the end.</summary>
    public static readonly TimeSpan End = TimeSpan.FromSeconds(4);

    /// <summary>Wild cards have turned after three and a half seconds; then the hands must be read.</summary>
    public static readonly TimeSpan EndWithShow = TimeSpan.FromSeconds(6.5);
}
