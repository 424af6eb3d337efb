using System.Globalization;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

/// <summary>A card's id is its colour followed by its number in two digits: 307 is the seven of hearts. 0 is no card.</summary>
public static class CardId
{
    /// <summary>The face that the joker game draws on its wild card.</summary>
    public const int Joker = 615;

    public static int Of(CardDTO card) =>
        int.TryParse(FormattableString.Invariant($"{card.color}{card.number:d2}"), CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    public static int[] Of(IEnumerable<CardDTO> cards) => [.. cards.Select(Of)];

    /// <summary>Exactly one id for each card of a hand, however long the list is.</summary>
    public static int[] OfHand(IEnumerable<CardDTO> cards)
    {
        var ids = Of(cards);
        Array.Resize(ref ids, GameDataControl._maxCardNum);
        return ids;
    }

    /// <summary>Whether the table has a face for the card: one of four colours, numbered 1 to 14 (the ace is both), or the joker.</summary>
    public static bool HasFace(CardDTO card) =>
        Of(card) is Joker || (card.color is >= 1 and <= 4 && card.number is >= 1 and <= 14);
}
