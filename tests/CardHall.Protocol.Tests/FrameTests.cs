/*
 * Checks the frame layout, a two-byte command and a two-byte body length before the body, and that
 * FrameDecoder rebuilds frames from a stream cut at any point.
 */
using CardHall.Protocol.Framing;

namespace CardHall.Protocol.Tests;

public class FrameTests
{
    [Fact]
    public void The_header_is_big_endian_and_an_oversized_body_is_refused()
    {
        // 258 is 1 * 256 + 2, hence the bytes 1, 2; the length 3 follows as 0, 3.
        Assert.Equal([1, 2, 0, 3, 7, 8, 9], Frame.Encode(258, [7, 8, 9]));
        Assert.Equal([0, 5, 0xFF, 0xFF], Frame.Encode(5, new byte[65_535])[..4]);
        Assert.Throws<ArgumentOutOfRangeException>(() => Frame.Encode(5, new byte[65_536]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(4096)]
    [InlineData(100_000)]
    public void Frames_come_out_whole_however_the_stream_is_split(int readSize)
    {
        // Covers empty bodies and the largest one; reads of 1 or 3 bytes even split the four-byte
        // header.
        byte[][] sent =
            [Frame.Encode(100, []), Frame.Encode(5, [1, 2, 3]), Frame.Encode(258, new byte[65_535]), Frame.Encode(2, [])];
        var decoder = new FrameDecoder();

        var received = sent.SelectMany(frame => frame).Chunk(readSize).SelectMany(read => decoder.Feed(read)).ToList();

        Assert.Equal(sent, received.Select(frame => Frame.Encode(frame.Command, frame.Body)));
    }

    [Fact]
    public async Task A_stream_that_ends_inside_a_frame_yields_the_frames_before_it()
    {
        using var stream = new MemoryStream([.. Frame.Encode(4, [1]), .. Frame.Encode(5, [1, 2])[..^1]]);

        Assert.Equal(4, Assert.Single(await FrameDecoder.ReadAllAsync(stream).ToListAsync()).Command);
    }
}
