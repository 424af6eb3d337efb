/*
 * Serves the action table and the content files over HTTP on the loopback address. The constructor
 * checks the port and sets Kestrel up, StartAsync opens the port and returns the base URL, and
 * DisposeAsync stops it. For each request Kestrel calls CreateContext, ProcessRequestAsync and
 * DisposeContext in that order. Actions are asked first, then files, and what neither knows gets a
 * 404.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace CardHall.LocalServer.Web;

/// <summary>
/// Kestrel without a host around it. A host would slow the start, read addresses from the environment and take over the
/// signals of the process, which usually belongs to the client.
/// </summary>
internal sealed class WebServer : IHttpApplication<HttpContext>, IAsyncDisposable
{
    private static readonly TimeSpan GraceAtStop = TimeSpan.FromSeconds(1);

    private readonly ActionTable _actions;
    private readonly ContentFiles _files;
    private readonly LocalBackEndOptions _options;
    private readonly KestrelServer _kestrel;

    public WebServer(ActionTable actions, LocalBackEndOptions options)
    {
        // Port 0 passes, since MinPort is 0: the system then picks a free port, and only the URL
        // from StartAsync tells which.
        if (options.Port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            throw new LocalBackEndException($"{options.Port} is not a port number.");

        _actions = actions;
        _files = new ContentFiles(options.ContentFolder);
        _options = options;

        // A store receipt travels in the query, and can be longer than the usual limit.
        var settings = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestLineSize = 32 * 1024 } };
        // Loopback only, so other machines cannot connect. This is the one endpoint, which
        // StartAsync relies on.
        settings.Listen(IPAddress.Loopback, options.Port, listener => listener.Protocols = HttpProtocols.Http1);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        _kestrel = new KestrelServer(Options.Create(settings), transport, NullLoggerFactory.Instance);
    }

    /// <returns>The base URL.</returns>
    public async Task<string> StartAsync()
    {
        try
        {
            await _kestrel.StartAsync(this, CancellationToken.None).ConfigureAwait(false);
            return _kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single() + "/";
        }
        catch (IOException e) when (e.InnerException is AddressInUseException)
        {
            // Kestrel wraps a taken port in an IOException, so the filter looks at the inner
            // exception and lets other I/O errors through.
            throw new LocalBackEndException($"Port {_options.Port} is already in use.", e);
        }
        catch (SocketException e)
        {
            // Other refusals by the system, such as a port that needs more rights, arrive
            // unwrapped.
            throw new LocalBackEndException($"Port {_options.Port} cannot be opened: {e.Message}", e);
        }
    }

    public async ValueTask DisposeAsync()
    {
        using var grace = new CancellationTokenSource(GraceAtStop);
        // Lets running requests finish until the grace period ends; Kestrel then aborts the
        // connections that are left.
        await _kestrel.StopAsync(grace.Token).ConfigureAwait(false);
        _kestrel.Dispose();
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context)
    {
        // Only GET goes on; even HEAD gets a 405.
        if (!HttpMethods.IsGet(context.Request.Method))
            return Refuse(context, StatusCodes.Status405MethodNotAllowed);
        // Null means that no action matched, and only then are the files searched.
        if (_actions.Answer(context.Request) is { } reply)
            return Send(context.Response, reply);
        return _files.Find(context.Request.Path.Value ?? "") is { } file
            ? ContentFiles.SendAsync(context, file)
            : Refuse(context, StatusCodes.Status404NotFound);
    }

    /// <summary>Kestrel has answered 500 by now. The query stays out of the line: it may hold a password.</summary>
    public void DisposeContext(HttpContext context, Exception? exception)
    {
        // A cancelled request, as when the client hangs up, is no failure worth a line.
        if (exception is not (null or OperationCanceledException))
            _options.Terminal.WriteLine($"The request for {context.Request.Path} failed: {exception.Message}");
    }

    private static Task Send(HttpResponse response, Reply reply)
    {
        // Must be set before the write, which sends the headers. WriteAsync encodes as UTF-8, so
        // the charset matches.
        response.ContentType = $"{reply.MediaType}; charset=utf-8";
        return response.WriteAsync(reply.Body);
    }

    private static Task Refuse(HttpContext context, int status)
    {
        context.Response.StatusCode = status;
        return Task.CompletedTask;
    }
}
