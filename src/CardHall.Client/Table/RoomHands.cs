using CardHall.Engine.Services;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

/// <summary>
/// The hands that the room's messages carry. A hand that the table cannot show leaves out only its cards: the move that came
/// with it, a See, a side show's outcome or an end, is the server's and stands. Such a hand is drawn as backs, without a type,
/// and logged once; nothing is made up for it.
/// </summary>
internal static class RoomHands
{
    private static TableVariant Variant => TeenPattiRootManager._init.Variant;

    /// <summary>The hand, or the same player's without cards if a list that the game shows is not three faces.</summary>
    /// <param name="mayBeKept">The server may keep the hand from the player; sent without cards, it is then no fault.</param>
    public static PlayerCardDTO_50000100 Shown(PlayerCardDTO_50000100 hand, bool mayBeKept = false)
    {
        var lists = Variant.ShownLists(hand).ToList();
        if (lists.TrueForAll(IsWhole))
            return hand;
        if (!mayBeKept || !lists.TrueForAll(list => list.Count == 0))
            Unreadable(hand.playerID);
        return new PlayerCardDTO_50000100 { playerID = hand.playerID, CurrentCanShowCheck = hand.CurrentCanShowCheck };
    }

    /// <summary>The hand of the player's own See, whose record may be unreadable while the See itself stands.</summary>
    public static PlayerCardDTO_50000100 OwnSeen(long playerId, byte[]? record)
    {
        var hand = Parsed(record);
        if (hand?.playerID == playerId)
            return Shown(hand);

        // A hand of somebody else is not the player's either.
        Unreadable(playerId);
        return new PlayerCardDTO_50000100 { playerID = playerId };
    }

    /// <summary>The ids of a list, or null for a hand without cards.</summary>
    public static int[]? Ids(List<CardDTO>? list) => list is null or [] ? null : CardId.Of(list);

    private static bool IsWhole(List<CardDTO> list) =>
        list.Count == GameDataControl._maxCardNum && list.TrueForAll(CardId.HasFace);

    private static PlayerCardDTO_50000100? Parsed(byte[]? record)
    {
        try
        {
            return PbHelper.Parse<PlayerCardDTO_50000100>(record);
        }
        catch (Exception)
        {
            // As for a whole message, the serializer raises a different error for nearly every way in which bytes can be wrong.
            return null;
        }
    }

    private static void Unreadable(long playerId) =>
        Log.Warning($"The cards of player {playerId} could not be read and are shown as backs.");
}
