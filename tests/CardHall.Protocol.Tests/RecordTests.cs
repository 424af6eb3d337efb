/*
 * Pins the protobuf bytes of the records and how PbHelper reads them back. Hex packs a record into
 * a hex string and Parse does the reverse, so most expectations are literal wire bytes. A field
 * starts with a tag, the field number times 8 plus the wire type: 0 for a varint, 1 for eight
 * bytes, 2 for a length and bytes, 5 for four bytes.
 */
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.Protocol.Tests;

public class RecordTests
{
    /// <summary>
    /// Maps the expected bytes to the record that must produce them. In 080710022801, tag 08 is
    /// field 1 with 7, 10 is field 2 with 2 and 28 is field 5 with 1. A negative number such as -1
    /// takes ten bytes.
    /// </summary>
    private static readonly Dictionary<string, object> Samples = new()
    {
        ["08501A053132333435"] = new RoomRequest { cmd = RoomCmd.CMD_USER_CONNECT_REQ, data = [.. "12345"u8] },
        ["08914E18022A00"] = new PlayerOperateDTO { playerID = 10001, _cmdType = GAME_TEENPATTI_PLAYEROPERATE_PACKED, data = [] },
        ["0800100018002000"] = new PlayerCustomDTO(),
        ["0800"] = new RoomPush(),
        ["08FFFFFFFFFFFFFFFFFF011000"] = new UserJoinToRoomMsg { roomID = -1 },
        ["08002000A106000000000000F83FA9060000000000000000C00C00"] = new PlayerDTO { coin = 1.5, isRobot = 0 },
        ["A9010000000000002440"] = new MatchRoomDTO { baseCoin = 10 },
        ["080710022801"] = new SetUserIndexMsg { userID = 7, userIndex = 2, roomID = 1 },
        ["080108021A00"] = new SendUserMessageMsg { userIDs = { 1, 2 }, data = [] },
        ["0800100018002200"] = new BaseHandlerResponse { errCode = ErrCode.ERR_DEFAULT, sessionID = "" },
        ["080012041002180E1800"] = new PlayerCardDTO_50000100 { cardInfoList = { new CardDTO { color = 2, number = 14 } } },
    };

    public static TheoryData<string> Encodings => [.. Samples.Keys];

    [Theory, MemberData(nameof(Encodings))]
    public void Records_are_written_as_any_proto2_peer_writes_them(string hex) => Assert.Equal(hex, Hex(Samples[hex]));

    /// <summary>
    /// Tag 85 01 is 133, or 16 * 8 + 5: field 16 in four bytes. 0000003F is 0.5, lowest byte first.
    /// </summary>
    [Fact]
    public void The_only_float_travels_in_four_bytes() => Assert.Contains("85010000003F", Hex(new MatchModel { cost = 0.5f }));

    [Fact]
    public void Every_record_of_the_schema_keeps_fields_that_it_does_not_know()
    {
        var types = typeof(PbHelper).Assembly.GetExportedTypes().Where(type => type.Namespace == "TServerBase.Protobuf").ToList();
        var records = types.Where(type => type.IsSubclassOf(typeof(ProtoBuf.Extensible))).ToList();
        // The counts guard the check below: a record that no longer derives from Extensible would
        // otherwise just drop out of it.
        Assert.Equal((40, 10), (records.Count, types.Count(type => type.IsEnum)));

        // B8 3E is 7992, or 999 * 8 + 0, followed by the value 42. It is expected at the end
        // because a record may write fields of its own first.
        const string Tag999 = "B83E2A";
        var parse = typeof(PbHelper).GetMethod(nameof(PbHelper.Parse), [typeof(byte[])])!;
        Assert.All(records, type =>
            Assert.EndsWith(Tag999, Hex(parse.MakeGenericMethod(type).Invoke(null, [Convert.FromHexString(Tag999)])!)));
    }

    [Fact]
    public void Absent_fields_read_as_their_defaults()
    {
        var state = Parse<PlayerRoomState>("");
        Assert.Equal((GAME_TEENPATTI_GAMEPROCESS_STANDBY, false), (state.playerState, state.playerStateSpecified));

        var response = Parse<RoomResponse>("");
        Assert.Equal(((RoomCmd)0, false, "", null), (response.cmd, response.isOk, response.sessionID, response.data));
        Assert.Null(Parse<PlayerRoomDTO>("").playerRoomState);
        Assert.Empty(Parse<MatchRoomDTO>("").playerDTOList);
    }

    [Fact]
    public void Presence_members_share_one_flag()
    {
        // Setting the flag alone makes the default count as present, so field 6 goes out as F2 07,
        // which is 1010.
        var state = new PlayerRoomState { playerStateSpecified = true, playerIsGameing = 2, playerIsGameingSpecified = true };
        Assert.Equal("30F2075002", Hex(state));

        state.ResetplayerState();
        state.playerIsGameingSpecified = false;
        Assert.Equal(("", 0, false), (Hex(state), state.playerIsGameing, state.ShouldSerializeplayerIsGameing()));

        // For bytes the flag alone is not enough, while a received empty value is present and
        // reads as an empty array, not null.
        Assert.False(new PlayerOperateDTO { dataSpecified = true }.dataSpecified);
        Assert.Equal([], Parse<PlayerOperateDTO>("2A00").data!);
        Assert.True(Parse<PlayerRoomState>("5000").playerIsGameingSpecified);
    }

    [Fact]
    public void The_last_value_of_a_field_wins_and_an_unknown_enum_number_stays()
    {
        // The offset 1 and count 11 leave out the FF at either end. Inside, both fields come
        // twice, and 8F 4E is 15 + 78 * 128 = 9999.
        var push = PbHelper.Parse<RoomPush>(Convert.FromHexString("FF" + "2A0101" + "0850" + "088F4E" + "2A0102" + "FF"), 1, 11);

        Assert.Equal(9999, (int)push.cmd);
        Assert.Equal([2], push.data!);
    }

    [Theory]
    [InlineData("2A050102")] // shorter than its length says
    [InlineData("2AFFFFFFFF07")] // a length of two gigabytes
    [InlineData("0880")] // cut inside a number
    [InlineData("0A0101")] // bytes where the command belongs
    [InlineData("2801")] // a number where the bytes belong
    [InlineData("0D50000000")] // four fixed bytes where the command belongs
    public void Malformed_bytes_raise_an_error(string hex) => Assert.ThrowsAny<Exception>(() => Parse<RoomPush>(hex));

    [Fact]
    public void Wire_types_are_checked_inside_nested_records_but_numbers_may_come_packed()
    {
        // A1 06 is 801, field 100 in eight bytes. A5 06 in the next line is 805, the same field in
        // four bytes, which is refused rather than widened.
        Assert.Equal(1.5, Parse<MatchRoomDTO>("0A0C" + "0A0A" + "A106000000000000F83F").playerDTOList[0].playerInfo!.coin);
        Assert.ThrowsAny<Exception>(() => Parse<MatchRoomDTO>("0A08" + "0A06" + "A5060000C03F"));
        // One length and both numbers, where the sample above writes a tag before each number.
        Assert.Equal([1, 2], Parse<SendUserMessageMsg>("0A020102").userIDs);
    }

    [Fact]
    public void No_bytes_and_endless_nesting_raise_an_error()
    {
        // 9 * 8 + 3, where wire type 3 opens a group. Each repeat nests one level deeper and none
        // is closed.
        const byte StartOfGroup9 = 0x4B;
        Assert.Throws<ArgumentNullException>(() => PbHelper.Parse<RoomPush>(null));
        Assert.ThrowsAny<Exception>(() => PbHelper.Parse<RoomPush>([.. Enumerable.Repeat(StartOfGroup9, ushort.MaxValue)]));
    }

    private static string Hex(object record) => Convert.ToHexString(PbHelper.Pack(record));

    private static T Parse<T>(string hex) where T : class, new() => PbHelper.Parse<T>(Convert.FromHexString(hex));
}
