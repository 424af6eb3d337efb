using CardHall.LocalServer.Catalogue;

namespace CardHall.LocalServer.Rules;

/// <summary>A player's three cards.</summary>
/// <param name="Best">The dealt cards with the best substitute in the place of each wild one.</param>
internal sealed record Holding(Card[] Dealt, Card[] Best, HandRank Rank);

/// <summary>What sets the three games apart: which cards are wild.</summary>
internal sealed class Variant
{
    private const int SampleSize = 1000;

    private readonly bool _dealsJoker;
    private readonly int[] _wildRanks;
    private readonly Lazy<int[]> _sampleValues;

    private Variant(bool dealsJoker, int[] wildRanks)
    {
        _dealsJoker = dealsJoker;
        _wildRanks = wildRanks;
        _sampleValues = new Lazy<int[]>(DealSample);
    }

    public static Variant Classic { get; } = new(dealsJoker: false, wildRanks: []);

    public static Variant Joker { get; } = new(dealsJoker: true, wildRanks: [Card.Joker.Rank]);

    public static Variant AK47 { get; } = new(dealsJoker: false, wildRanks: [Card.Ace, Card.King, 4, 7]);

    public static Variant Of(int gameId) => gameId switch
    {
        Games.Joker => Joker,
        Games.AK47 => AK47,
        _ => Classic,
    };

    /// <summary>Three cards each from the top of the deck, for as many players as it lasts.</summary>
    public IEnumerable<Holding> Deal(IEnumerable<Card> deck) =>
        deck.Chunk(Card.PerHand).Where(cards => cards.Length == Card.PerHand).Select(Hold);

    public Holding Hold(Card[] cards)
    {
        Card[] dealt = _dealsJoker ? [Card.Joker, .. cards[1..]] : cards;
        Card[] best = [.. dealt];
        var wild = Enumerable.Range(0, Card.PerHand).Where(place => IsWild(dealt[place])).ToArray();
        if (wild is [var only])
            best[only] = BestSubstitute(dealt, only);
        else if (wild.Length > 1)
            CompleteTrail(best, wild);
        return new Holding(dealt, best, HandRank.Of(best));
    }

    /// <summary>About the share of this game's hands that a hand beats, from 0 to 1.</summary>
    public double Strength(HandRank rank) => _sampleValues.Value.Count(value => value < rank.Value) / (double)SampleSize;

    private bool IsWild(Card card) => _wildRanks.Contains(card.Rank);

    /// <summary>The card itself is tried first, so it changes its face only for a better hand.</summary>
    private static Card BestSubstitute(Card[] dealt, int place)
    {
        Card[] trial = [.. dealt];
        return Card.Deck.Except(dealt).Prepend(dealt[place]).Where(card => card != Card.Joker).MaxBy(card =>
        {
            trial[place] = card;
            return HandRank.Of(trial).Value;
        });
    }

    /// <summary>Two wild cards make a trail of the third card, and three make a trail of aces.</summary>
    private void CompleteTrail(Card[] cards, int[] wild)
    {
        var rank = cards.Where(card => !IsWild(card)).Select(card => card.Rank).FirstOrDefault(Card.Ace);
        foreach (var place in wild.Where(place => cards[place].Rank != rank))
            cards[place] = Card.Deck.First(card => card.Rank == rank && !cards.Contains(card));
    }

    private int[] DealSample()
    {
        var shuffler = new Shuffler(seed: 0);
        return [.. Enumerable.Range(0, SampleSize).Select(_ => Deal(shuffler.NextDeck()).First().Rank.Value)];
    }
}
