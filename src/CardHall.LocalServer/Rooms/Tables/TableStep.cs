namespace CardHall.LocalServer.Rooms.Tables;

/// <summary>The numbers are those of a snapshot, by which the client rebuilds its table.</summary>
internal enum TableStep
{
    Standby = 0,
    Countdown = 1,
    Start = 2,
    Boot = 3,

    /// <summary>
    /// The cards are out and nobody is on turn. This covers the pauses after a move and a compare too: the protocol's own step
    /// for a compare, 7, would leave a newcomer with neither cards nor chips on the table.
    /// </summary>
    Dealt = 4,
    Turn = 5,
    SideShow = 6,
    End = 8,
}
