using System.Net.Http.Headers;
using System.Text;
using System.Text.RegularExpressions;
using CardHall.Engine.Services;

namespace HttpServer;

/// <summary>The one blocking call through which the client speaks to its HTTP back end.</summary>
public abstract partial class HTTPServerBase
{
    private const int LargestReply = 16 * 1024 * 1024;
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMilliseconds(14999);

    /// <summary>Where the game bundles are served; ends with "/". A setting of the installation, fixed before start-up.</summary>
    public static string GameAsetsRootURL { get; set; } = "http://127.0.0.1:8001/";

    public static string ServerRootURL
    {
        get => ServerBaseValue.ServerRootURL;
        set => ServerBaseValue.ServerRootURL = value;
    }

    public static string AdminServerRootURL
    {
        get => ServerBaseValue.AdminServerRootURL;
        set => ServerBaseValue.AdminServerRootURL = value;
    }

    /// <summary>Appends a pair to a query, with its value percent-encoded.</summary>
    public static string PackageStringByKeyValue(string? baseString, string keyString, string? valueString) =>
        $"{baseString}{(string.IsNullOrEmpty(baseString) ? "" : "&")}{keyString}={Uri.EscapeDataString(valueString ?? "")}";

    /// <summary>Sends a GET and returns the reply's body, or the empty text on any failure. Any thread may call it.</summary>
    /// <exception cref="ThreadInterruptedException">The worker was aborted while it waited; the request is cancelled.</exception>
    public static string GetHtml(string url, string method, string postData)
    {
        var address = $"{url}?{postData}";
        Log.Info($"HttpServerBase_Url: {WithoutSecrets(address)}");
        using var limit = new CancellationTokenSource(TimeLimit, Clock.Provider);
        var cancellation = limit.Token;
        try
        {
            // The request runs elsewhere, so that an interruption can only strike this wait, never the shared client.
            return Task.Run(() => FetchAsync(address, method, cancellation)).GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is not ThreadInterruptedException)
        {
            var reason = error is OperationCanceledException ? "The server does not answer." : error.Message;
            Log.Error($"{WithoutSecrets(reason)}| url :{WithoutSecrets(address)} || data: {WithoutSecrets(postData)}");
            return "";
        }
        finally
        {
            limit.Cancel();
        }
    }

    /// <summary>An address or a reply, made fit for the log. An error page may quote the request that it answers.</summary>
    public static string WithoutSecrets(string text) => SecretValue().Replace(text, "");

    private static async Task<string> FetchAsync(string address, string method, CancellationToken cancellation)
    {
        if (!ServerBaseStaticString._GET.Equals(method, StringComparison.OrdinalIgnoreCase))
            throw new NotSupportedException($"The method {method} is not supported.");

        // The empty content carries the header. It also keeps the client from sending a request again when the server hangs
        // up without an answer, which could repeat a transfer.
        using var request = new HttpRequestMessage(HttpMethod.Get, address) { Content = new ByteArrayContent([]) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        using var response = await WebRequest.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        if ((int)response.StatusCode >= 400)
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");

        await response.Content.LoadIntoBufferAsync(LargestReply, cancellation);
        var text = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(cancellation));
        return text.StartsWith('\uFEFF') ? text[1..] : text;
    }

    // A mobile number counts: it is the user id of a mobile sign-in.
    [GeneratedRegex("""(?<=(?:^|[?&;])(?:pwd|otp|uid|phoneNumber|iapData)=)[^&]*|(?<="(?:pwd|phoneNum)": ?"?)[^",}]*""")]
    private static partial Regex SecretValue();
}
