/*
 * Supplies the keys by which lobby and room code meet on the Events bus: a listener and a firer
 * that use the same constant reach the same entry. Each value is the constant's own name through
 * nameof, so two keys here cannot collide, and renaming a constant changes its key as well. Events
 * takes plain strings, so the compiler does not catch a mistyped literal; Brocast logs an error
 * for it if nobody has listened under that name.
 */
namespace CardHall.Client.Framework;

/// <summary>The names of the lobby's and the rooms' events on the bus.</summary>
public static class SSEventsID
{
    /// <summary>
    /// A const is copied into the assemblies that use it when they are compiled, so after a rename
    /// an assembly that is not rebuilt goes on using the old key.
    /// </summary>
    public const string ACCOUNT_LOGIN_RESP = nameof(ACCOUNT_LOGIN_RESP);
    public const string ACCOUNT_REGISTER_RESP = nameof(ACCOUNT_REGISTER_RESP);
    public const string CENTER_CONNECT_REQ = nameof(CENTER_CONNECT_REQ);
    public const string CENTER_CONNECT_RESP = nameof(CENTER_CONNECT_RESP);
    public const string CENTER_DO_CONNECT = nameof(CENTER_DO_CONNECT);
    public const string CENTER_LINK_STATE = nameof(CENTER_LINK_STATE);
    public const string USER_LOGIN_RESP = nameof(USER_LOGIN_RESP);
    public const string USER_REGISTER_RESP = nameof(USER_REGISTER_RESP);

    public const string ROOM_CONNECT_REQ = nameof(ROOM_CONNECT_REQ);
    public const string ROOM_CONNECT_RESP = nameof(ROOM_CONNECT_RESP);
    /// <summary>
    /// TestCMDScene fires this with the texts of its room ID and person count fields, in that
    /// order; either is null when its field is unset.
    /// </summary>
    public const string ROOM_CREATE_REQ = nameof(ROOM_CREATE_REQ);
    public const string ROOM_DO_CONNECT = nameof(ROOM_DO_CONNECT);
    /// <summary>
    /// TestCMDScene fires this with null as the argument array itself, not with an array that holds
    /// null.
    /// </summary>
    public const string ROOM_GETROOMLIST_REQ = nameof(ROOM_GETROOMLIST_REQ);
    public const string ROOM_LINK_STATE = nameof(ROOM_LINK_STATE);

    public const string ROOM_MATCHROOM_CANCELREADY_PUSH = nameof(ROOM_MATCHROOM_CANCELREADY_PUSH);
    public const string ROOM_MATCHROOM_CANCELREADY_REQ = nameof(ROOM_MATCHROOM_CANCELREADY_REQ);
    public const string ROOM_MATCHROOM_INFO_PUSH = nameof(ROOM_MATCHROOM_INFO_PUSH);
    public const string ROOM_MATCHROOM_READY_PUSH = nameof(ROOM_MATCHROOM_READY_PUSH);
    public const string ROOM_MATCHROOM_READY_REQ = nameof(ROOM_MATCHROOM_READY_REQ);
    public const string ROOM_MATCHROOM_START_PUSH = nameof(ROOM_MATCHROOM_START_PUSH);
    public const string ROOM_MATCH_ENTER_PUSH = nameof(ROOM_MATCH_ENTER_PUSH);
    public const string ROOM_MATCH_ENTER_REQ = nameof(ROOM_MATCH_ENTER_REQ);
    public const string ROOM_MATCH_ENTER_RESP = nameof(ROOM_MATCH_ENTER_RESP);
    public const string ROOM_MATCH_LEAVE_PUSH = nameof(ROOM_MATCH_LEAVE_PUSH);
    public const string ROOM_MATCH_LEAVE_REQ = nameof(ROOM_MATCH_LEAVE_REQ);
    public const string ROOM_MATCH_LEAVE_RESP = nameof(ROOM_MATCH_LEAVE_RESP);

    public const string ROOM_GAME_DATASYNC_REQ = nameof(ROOM_GAME_DATASYNC_REQ);
    public const string ROOM_GAME_DATASYNC_RESP = nameof(ROOM_GAME_DATASYNC_RESP);
    public const string ROOM_GAME_ERR_CODE_PUSH = nameof(ROOM_GAME_ERR_CODE_PUSH);
    public const string ROOM_GAME_PLAYEROPERATE_PUSH = nameof(ROOM_GAME_PLAYEROPERATE_PUSH);
    public const string ROOM_GAME_PLAYEROPERATE_REQ = nameof(ROOM_GAME_PLAYEROPERATE_REQ);
    public const string ROOM_GAME_PLAYEROPERATE_RESP = nameof(ROOM_GAME_PLAYEROPERATE_RESP);
    public const string ROOM_GAME_PROCESS_PUSH = nameof(ROOM_GAME_PROCESS_PUSH);
    public const string ROOM_GAME_ROOMALLPUSH_PUSH = nameof(ROOM_GAME_ROOMALLPUSH_PUSH);
    public const string ROOM_GAME_ROOMALLPUSH_REQ = nameof(ROOM_GAME_ROOMALLPUSH_REQ);
}
