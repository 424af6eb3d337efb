namespace CardHall.LocalServer.Rules;

/// <summary>The numbers are the colours on the wire.</summary>
public enum Suit
{
    Diamonds = 1,
    Clubs = 2,
    Hearts = 3,
    Spades = 4,
    Joker = 6,
}

/// <param name="Rank">2 to 14; the ace is 14.</param>
public readonly record struct Card(Suit Suit, int Rank)
{
    public const int King = 13;
    public const int Ace = 14;
    public const int PerHand = 3;

    public static Card Joker { get; } = new(Suit.Joker, 15);

    /// <summary>The 52 cards in order.</summary>
    public static IReadOnlyList<Card> Deck { get; } =
    [
        .. from suit in new[] { Suit.Diamonds, Suit.Clubs, Suit.Hearts, Suit.Spades }
           from rank in Enumerable.Range(2, Ace - 1)
           select new Card(suit, rank),
    ];
}
