namespace CardHall.LocalServer.Rules;

/// <summary>Weakest first. The numbers are the hand types on the wire.</summary>
internal enum HandType
{
    HighCard,
    Pair,
    Colour,
    Sequence,
    PureSequence,
    Trail,
}

/// <summary>What three cards are worth. Suits never break a tie.</summary>
/// <param name="Value">Higher for the better hand, whatever the types; equal for a tie.</param>
internal readonly record struct HandRank(HandType Type, int Value)
{
    private const int RankBits = 4;

    public static HandRank Of(ReadOnlySpan<Card> cards)
    {
        var (a, b, c) = (cards[0], cards[1], cards[2]);
        var high = Math.Max(a.Rank, Math.Max(b.Rank, c.Rank));
        var low = Math.Min(a.Rank, Math.Min(b.Rank, c.Rank));
        var middle = a.Rank + b.Rank + c.Rank - high - low;
        var suited = a.Suit == b.Suit && b.Suit == c.Suit;

        if (high == low)
            return Ranked(HandType.Trail, high);
        if (middle == high || middle == low)
            return Ranked(HandType.Pair, middle, middle == high ? low : high);

        // Ranking A-2-3 by its ace puts it just where it belongs: below A-K-Q and above K-Q-J.
        if (high - low == 2 || (high, middle, low) is (Card.Ace, 3, 2))
            return Ranked(suited ? HandType.PureSequence : HandType.Sequence, high, middle);
        return Ranked(suited ? HandType.Colour : HandType.HighCard, high, middle, low);
    }

    public bool Beats(HandRank other) => Value > other.Value;

    private static HandRank Ranked(HandType type, int first, int second = 0, int third = 0) =>
        new(type, (int)type << 3 * RankBits | first << 2 * RankBits | second << RankBits | third);
}
