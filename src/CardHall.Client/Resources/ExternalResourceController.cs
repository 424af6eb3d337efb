/*
 * Reads a local image or sound file as a web request on a file address. Both routines get their
 * request from one helper, wait for its completion and dispose of it when the routine ends or is
 * abandoned by disposing its enumerator.
 */
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;

namespace CardHall.Client.Resources;

/// <summary>Routines that read files of this machine.</summary>
public sealed class ExternalResourceController : Component
{
    /// <summary>
    /// On a failed read the image keeps the texture it had, and no message is logged here.
    /// </summary>
    public IEnumerable<Wait> GetTexture(string path, RawImage image)
    {
        using var request = Request(path);
        yield return request.Completion;
        if (request.Error is null)
            image.Texture = Texture.Decode(request.Bytes);
    }

    /// <summary>Reads the file and keeps nothing of it.</summary>
    public IEnumerable<Wait> LoadAudioEnumerator(string path)
    {
        using var request = Request(path);
        yield return request.Completion;
        if (request.Error is not null)
            Log.Warning($"The sound \"{path}\" could not be read: {request.Error}");
    }

    private static WebRequest Request(string path) => WebRequest.GetLocal($"file:///{path}");
}
