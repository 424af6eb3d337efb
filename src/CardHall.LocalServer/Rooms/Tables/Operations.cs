using CardHall.LocalServer.Rules;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.LocalServer.Rooms.Tables;

/// <summary>Translates between the operations on the wire and the moves of the rules.</summary>
internal static class Operations
{
    /// <returns>Null for what no player may send, the wrong kind of stake, or a wrong amount.</returns>
    public static Move? ToMove(PlayerOperateDTO request, Hand hand, Contestant player) => request._cmdType switch
    {
        GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN => Move.See,
        GAME_TEENPATTI_PLAYEROPERATE_PACKED => Move.Pack,
        GAME_TEENPATTI_PLAYEROPERATE_SHOW => Move.Show,
        GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE => Move.AcceptSideShow,
        GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE => Move.RefuseSideShow,
        var stake when stake == StakeOf(player) => ToStake(Wire.ReadAmount(request.data), hand.MinimumOf(player)),
        _ => null,
    };

    /// <param name="timedOut">The table made the move for a player who did not.</param>
    public static Cmd_TeenPatti_50000100 FromMove(Move move, Contestant player, bool timedOut) => move switch
    {
        Move.See => GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN,
        Move.Pack => timedOut ? GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT : GAME_TEENPATTI_PLAYEROPERATE_PACKED,
        Move.Show => GAME_TEENPATTI_PLAYEROPERATE_SHOW,
        Move.AcceptSideShow => GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE,
        Move.RefuseSideShow => timedOut ? GAME_TEENPATTI_PLAYEROPERATE_SHOW_TIMEOUT : GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE,
        _ => StakeOf(player),
    };

    private static Cmd_TeenPatti_50000100 StakeOf(Contestant player) =>
        player.HasSeen ? GAME_TEENPATTI_PLAYEROPERATE_CHAAL : GAME_TEENPATTI_PLAYEROPERATE_BILND;

    private static Move? ToStake(decimal? amount, long minimum) =>
        amount == minimum ? Move.Call : amount == 2 * minimum ? Move.Raise : null;
}
