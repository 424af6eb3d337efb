/*
 * Feeds raw reply texts to JsonReply.Read and checks what comes out. Flat records must take
 * loosely typed values as text, an envelope must keep its code even when its data is unusable, and
 * texts that hold no usable record must give null instead of an exception.
 */
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;

namespace CardHall.Client.Tests.Net;

public sealed class JsonReplyTests
{
    [Fact]
    public void Loosely_typed_values_become_texts()
    {
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, and 1.50 would lose its zero
        // as a number, so the digits must be taken over as written. true turns into "1", while
        // null, an object and the absent bankCoin turn into "".
        var player = JsonReply.Read<PlayerInfo>(
            """{"id":9007199254740993,"score":1.50,"sex":true,"nickName":null,"email":{"a":[1]},"extra":[],"coin":"\u20b9"}""")!;

        Assert.Equal(
            ["9007199254740993", "1.50", "1", "", "", "₹", ""],
            [player.id, player.score, player.sex, player.nickName, player.email, player.coin, player.bankCoin]);
    }

    /// <summary>
    /// A null count means that data itself is null, which "", null and a missing field all lead to,
    /// while [] gives an empty list. In the first row the null element is dropped, so one record is
    /// left.
    /// </summary>
    [Theory]
    [InlineData("""{"code":2000,"data":[null,{"level":1}]}""", 1)]
    [InlineData("""{"code":"2000","data":[]}""", 0)]
    [InlineData("""{"code":"2000","data":""}""", null)]
    [InlineData("""{"code":"2000","data":null}""", null)]
    [InlineData("""{"code":"2000"}""", null)]
    public void An_envelope_keeps_its_code_whatever_its_data(string reply, int? records)
    {
        var envelope = JsonReply.Read<HttpResponse<PlayerVipInfo>>(reply)!;

        Assert.Equal((EnvelopeCode.Success, records), (envelope.code, envelope.data?.Count));
    }

    [Fact]
    public void Anything_else_yields_no_record()
    {
        string?[] replies =
        [
            null, "", " ", "0", "null", "\"text\"", "<html>", "[1]", """{"id":"1""", "{} {}", "\ud800",
            """{"id":"\ud800"}""", """[{"id":"\ud800"}]""", new string('[', 10_000),
        ];

        Assert.All(replies, reply => Assert.Null(JsonReply.Read<PlayerInfo>(reply)));
        Assert.All(replies, reply => Assert.Null(JsonReply.Read<List<PlayerInfo>>(reply)));
    }
}
