using System.Security.Cryptography;

namespace CardHall.LocalServer.Rules;

/// <param name="seed">Makes the decks repeatable; null shuffles with the system's secure generator.</param>
internal sealed class Shuffler(int? seed) : IDeckSource
{
    private readonly Random? _seeded = seed is { } value ? new Random(value) : null;

    public IReadOnlyList<Card> NextDeck()
    {
        Card[] deck = [.. Card.Deck];
        if (_seeded is null)
            RandomNumberGenerator.Shuffle<Card>(deck);
        else
            _seeded.Shuffle(deck);
        return deck;
    }
}
