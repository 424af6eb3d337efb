using CardHall.Engine.Content;
using TeenPattiBase_50000100;

namespace CardHall.Client.TableVariants;

/// <summary>Turns cards to other faces whatever they show, as wild cards need. The player's stored hand stays as it is.</summary>
public static class ReFacing
{
    public static Sprite? Joker => TableArt.Face(CardId.Joker);

    public static void ShowJoker(this CardObject card) => card.ShowAtOnce(Joker);

    public static void ChangeCard(this PlayerInfo player, int[]? card)
    {
        if (card is not null)
            player._sitObject.ChangeCard(card);
    }

    /// <summary>A card beyond a short list stays as it is, and ids beyond the hand are ignored.</summary>
    public static void ChangeCard(this SitObject seat, int[] cardId) => seat.TurnCards(cardId, Change);

    /// <summary>Flips the card unless it has that face already. An id without a face leaves it as it is.</summary>
    public static void Change(this CardObject card, int cardId)
    {
        card.LayFlat();
        if (TableArt.Face(cardId) is { } face && face.Name != card._cardIcon.Sprite?.Name)
            card.FlipTo(face);
    }
}
