using CardHall.Protocol.Framing;

namespace TServerBase.Core;

/// <summary>Finds the frames in a byte stream, however the reads split or join them.</summary>
public sealed class TClientBinaryReceiveFilter
{
    public int GetBodyLengthFromHeader(byte[] stream, int length) => Frame.ReadBodyLength(stream.AsSpan(0, length));

    public TClientBinaryPackageInfo ResolvePackage(byte[] header, byte[] body) => new(header, body);

    /// <summary>The next frame, or null when the stream ends, be it in the middle of one.</summary>
    public async Task<TClientBinaryPackageInfo?> ReadAsync(Stream stream, CancellationToken cancellation)
    {
        var header = new byte[Frame.HeaderSize];
        if (!await FillAsync(header).ConfigureAwait(false))
            return null;
        var body = new byte[GetBodyLengthFromHeader(header, header.Length)];
        return await FillAsync(body).ConfigureAwait(false) ? ResolvePackage(header, body) : null;

        async Task<bool> FillAsync(byte[] buffer) =>
            await stream.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancellation).ConfigureAwait(false)
            == buffer.Length;
    }
}
