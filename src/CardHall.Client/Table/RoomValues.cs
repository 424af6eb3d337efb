using System.Globalization;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

/// <summary>
/// The values of the room's messages that the table shows, stakes or acts on. One that it cannot use makes its message
/// unreadable, as an amount that is no number makes a coin reply of the web server: a label would show "NaN" and an own stake
/// could go out as it, a start without a banker would take back into the hand those who packed, and a countdown without a
/// number would put its tip up over the hand. A hand that cannot be shown spoils only itself: see <see cref="RoomHands"/>.
/// </summary>
internal static class RoomValues
{
    /// <exception cref="InvalidDataException">An amount is not finite.</exception>
    public static ChipsInfo Checked(ChipsInfo chips) =>
        Checked(chips, chips.nowPlayerChips, chips.nowRoomTotalChips, chips.nowPlayerRemainChips);

    /// <inheritdoc cref="Checked(ChipsInfo)"/>
    public static CurrentPlayerOperateDTO Checked(CurrentPlayerOperateDTO turn) => Checked(turn, turn.CurrentMinChipChaal);

    /// <inheritdoc cref="Checked(ChipsInfo)"/>
    public static PlayerRoomDTO Checked(PlayerRoomDTO seat) =>
        Checked(seat, seat.playerInfo?.coin ?? 0, seat.playerRoomState?.nowRoundBetCoinsTotal ?? 0);

    /// <inheritdoc cref="Checked(ChipsInfo)"/>
    public static MatchRoomDTO Checked(MatchRoomDTO room)
    {
        room.playerDTOList.ForEach(seat => Checked(seat));
        return Checked(room, room.baseCoin);
    }

    /// <inheritdoc cref="Checked(ChipsInfo)"/>
    public static SyncRoomDTO_50000100 Checked(SyncRoomDTO_50000100 snapshot)
    {
        snapshot.playerDTOList.ForEach(seat => Checked(seat));
        return Checked(snapshot, snapshot.nowRoomTotalChips);
    }

    /// <summary>A player's id as the room writes it, in decimal.</summary>
    /// <exception cref="InvalidDataException">The text is not a 64-bit integer.</exception>
    public static string PlayerId(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out _)
        ? text
        : throw new InvalidDataException("A player id is not a number.");

    /// <summary>A countdown as the room writes it, in decimal milliseconds.</summary>
    /// <exception cref="InvalidDataException">The text is not a 32-bit integer.</exception>
    public static string Milliseconds(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out _)
        ? text
        : throw new InvalidDataException("A countdown is not a number.");

    private static T Checked<T>(T record, params ReadOnlySpan<double> amounts)
    {
        foreach (var amount in amounts)
        {
            if (!double.IsFinite(amount))
                throw new InvalidDataException("An amount is not a finite number.");
        }

        return record;
    }
}
