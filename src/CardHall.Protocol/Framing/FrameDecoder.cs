using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace CardHall.Protocol.Framing;

/// <summary>Finds the frames in one link's byte stream, however the reads split or join them. Not thread-safe.</summary>
public sealed class FrameDecoder
{
    private const int ReadSize = 4096;

    private readonly List<byte> _pending = [];

    /// <summary>The frames of a stream until it ends. A frame that the end cuts short is dropped.</summary>
    public static async IAsyncEnumerable<Frame> ReadAllAsync(
        Stream stream, [EnumeratorCancellation] CancellationToken cancellation = default)
    {
        var decoder = new FrameDecoder();
        var buffer = new byte[ReadSize];
        while (await stream.ReadAsync(buffer, cancellation).ConfigureAwait(false) is var count and > 0)
        {
            foreach (var frame in decoder.Feed(buffer.AsSpan(0, count)))
                yield return frame;
        }
    }

    /// <summary>Takes the next bytes and returns the frames that they complete, in order.</summary>
    public IReadOnlyList<Frame> Feed(ReadOnlySpan<byte> bytes)
    {
        _pending.AddRange(bytes);
        var frames = new List<Frame>();
        var rest = CollectionsMarshal.AsSpan(_pending);
        while (rest.Length >= Frame.HeaderSize && Frame.HeaderSize + Frame.ReadBodyLength(rest) is var end && end <= rest.Length)
        {
            frames.Add(new Frame(Frame.ReadCommand(rest), rest[Frame.HeaderSize..end].ToArray()));
            rest = rest[end..];
        }

        _pending.RemoveRange(0, _pending.Count - rest.Length);
        return frames;
    }
}
