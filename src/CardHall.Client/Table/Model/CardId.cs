using System.Globalization;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

/// <summary>A card's id is its colour followed by its number in two digits: 307 is the seven of hearts. 0 is no card.</summary>
public static class CardId
{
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
}
