using System.Collections.Concurrent;
using CardHall.LocalServer.Rules;

namespace CardHall.TestPeers;

/// <summary>Chosen deals for <c>LocalBackEndOptions.Decks</c>. With none queued, it deals the deck in order.</summary>
public sealed class StackedDecks : IDeckSource
{
    private const string Ranks = "23456789TJQKA";
    private const string Suits = "DCHS";

    private readonly ConcurrentQueue<Card[]> _deals = new();

    /// <summary>Reads cards written as rank and suit: "AS TD 2C".</summary>
    public static Card[] Parse(string cards) =>
        [.. cards.Split(' ').Select(card => new Card((Suit)(Suits.IndexOf(card[1]) + 1), Ranks.IndexOf(card[0]) + 2))];

    /// <summary>Queues one deal: the hands from the lowest seat up, such as "AS AH AD", "2C 5D 9H".</summary>
    public StackedDecks Deal(params string[] hands)
    {
        _deals.Enqueue([.. hands.SelectMany(Parse)]);
        return this;
    }

    public IReadOnlyList<Card> NextDeck() => _deals.TryDequeue(out var top) ? [.. top.Union(Card.Deck)] : Card.Deck;
}
