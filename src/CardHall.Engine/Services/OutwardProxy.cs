using System.Net;

namespace CardHall.Engine.Services;

/// <summary>
/// The system's proxy, for other machines only. One that is set in the environment would get the requests for a back end on
/// this machine too, which it cannot reach.
/// </summary>
internal sealed class OutwardProxy : IWebProxy
{
    public ICredentials? Credentials
    {
        get => HttpClient.DefaultProxy.Credentials;
        set => HttpClient.DefaultProxy.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}
