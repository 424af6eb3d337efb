using System.ComponentModel.Design;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace CardHall.LocalServer.Web;

/// <summary>The three folders of the built content that clients may download from.</summary>
internal sealed class ContentFiles(string? contentFolder)
{
    /// <summary>Every platform gets the same files; a platform that the updater has no name for asks with an empty one.</summary>
    private static readonly string[] Platforms = ["Android", "iOS", "Windows", "OSX", "WebGL", ""];

    private static readonly (string UrlPrefix, string Folder)[] Mounts =
    [
        .. Platforms.Select(platform => ($"/{Paths.Updates}{platform}/", "streaming")),

        // The client joins a root that ends with "/" to a path that begins with one.
        ("//AssetBundle/Android/", "bundles"),
        ("/AssetBundle/Android/", "bundles"),
        (Paths.PlayerServer + Paths.PrizeIcons, "art/prizes"),
    ];

    /// <summary>Honours range requests, with which the updater resumes a download.</summary>
    public static async Task SendAsync(HttpContext context, string file)
    {
        using var services = new ServiceContainer();
        services.AddService(typeof(ILoggerFactory), NullLoggerFactory.Instance);
        context.RequestServices = services;

        var mediaType = Path.GetExtension(file) == ".png" ? "image/png" : "application/octet-stream";
        await Results.Stream(File.OpenRead(file), mediaType, enableRangeProcessing: true).ExecuteAsync(context);
    }

    /// <returns>The file that a request's path names; null if there is none inside the served folders.</returns>
    public string? Find(string urlPath)
    {
        var (prefix, folder) = Array.Find(Mounts, mount => urlPath.StartsWith(mount.UrlPrefix, StringComparison.Ordinal));
        if (contentFolder is null || prefix is null)
            return null;

        var root = Path.GetFullPath(Path.Join(contentFolder, folder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(root + urlPath[prefix.Length..]);
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }
}
