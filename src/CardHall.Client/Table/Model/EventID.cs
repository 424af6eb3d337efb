namespace TeenPattiBase_50000100;

/// <summary>The names of the table's events on the bus. Ids are 64-bit, amounts are doubles and times are milliseconds.</summary>
public static class EventID
{
    /// <summary>[five seat models in slot order]</summary>
    public const string ROOMPLAYER_NOTIFY = nameof(ROOMPLAYER_NOTIFY);

    /// <summary>[base coin]</summary>
    public const string ROOMBASECOIN_NOTIFY = nameof(ROOMBASECOIN_NOTIFY);

    /// <summary>[PlayerRoomDTO]</summary>
    public const string PLAYERENTER_NOTIFY = nameof(PLAYERENTER_NOTIFY);

    /// <summary>[id as text]</summary>
    public const string PLAYERLEFT_NOTIFY = nameof(PLAYERLEFT_NOTIFY);

    public const string WAITSTART_NOTIFY = nameof(WAITSTART_NOTIFY);

    /// <summary>[countdown as text]</summary>
    public const string GAMETRYSTART_NOTIFY = nameof(GAMETRYSTART_NOTIFY);

    /// <summary>[banker's id as text]</summary>
    public const string GAMESTART_NOTIFY = nameof(GAMESTART_NOTIFY);

    /// <summary>[boot of each player, pot]</summary>
    public const string PLAYERBOOT_NOTIFY = nameof(PLAYERBOOT_NOTIFY);

    public const string DEALCARD_NOTIFY = nameof(DEALCARD_NOTIFY);

    /// <summary>[id, turn time, minimum chaal, show permission]</summary>
    public const string PLAYERCOMMAND_NOTIFY = nameof(PLAYERCOMMAND_NOTIFY);

    /// <summary>[id of the player asked, id of the asker, time left]</summary>
    public const string SHOWCHECK_NOTIFY = nameof(SHOWCHECK_NOTIFY);

    /// <summary>[winner's id, winner's coins, winner's hand type, the hands shown]</summary>
    public const string GAMEEND_NOTIFY = nameof(GAMEEND_NOTIFY);

    /// <summary>[id]</summary>
    public const string PLAYERPACKED_NOTIFY = nameof(PLAYERPACKED_NOTIFY);

    /// <summary>[id]</summary>
    public const string PLAYERTIMEDOUT_NOTIFY = nameof(PLAYERTIMEDOUT_NOTIFY);

    /// <summary>[id], and for the own player also [card ids, hand type, show permission] and what the variant adds</summary>
    public const string PLAYERSEEN_NOTIFY = nameof(PLAYERSEEN_NOTIFY);

    /// <summary>[id, stake, pot, the player's remaining coins]</summary>
    public const string PLAYERBLIND_NOTIFY = nameof(PLAYERBLIND_NOTIFY);

    /// <inheritdoc cref="PLAYERBLIND_NOTIFY"/>
    public const string PLAYERCHAAL_NOTIFY = nameof(PLAYERCHAAL_NOTIFY);

    /// <inheritdoc cref="PLAYERBLIND_NOTIFY"/>
    public const string PLAYERSHOW_NOTIFY = nameof(PLAYERSHOW_NOTIFY);

    /// <summary>
    /// [receiver's id, starter's id, winner's id, receiver's cards, starter's cards, receiver's type, starter's type] and what
    /// the variant adds
    /// </summary>
    public const string PLAYERAGREESHOW_NOTIFY = nameof(PLAYERAGREESHOW_NOTIFY);

    /// <summary>[id]</summary>
    public const string PLAYERREFUSESHOW_NOTIFY = nameof(PLAYERREFUSESHOW_NOTIFY);

    /// <summary>[SyncRoomDTO_50000100]</summary>
    public const string SYNCDATA_RESPONSE = nameof(SYNCDATA_RESPONSE);

    /// <summary>[PlayerCustomDTO]</summary>
    public const string PLAYER_CUSTOM_NOTIFY = nameof(PLAYER_CUSTOM_NOTIFY);

    /// <summary>[seat model, world position for the panel]</summary>
    public const string SHOWPANEL_PERSONAL = nameof(SHOWPANEL_PERSONAL);

    // Reserved: the table fires none of these.
    public const string GAMESTATE_BACKCENTER = nameof(GAMESTATE_BACKCENTER);
    public const string ROOMPROCESS_CONNECTUSER_RES = "ROOMPROCESS_CONNECTUSER";
    public const string BLINDCHECK_NOTIFY = nameof(BLINDCHECK_NOTIFY);
    public const string PlAYERWIN_NOTIFY = nameof(PlAYERWIN_NOTIFY);
}
