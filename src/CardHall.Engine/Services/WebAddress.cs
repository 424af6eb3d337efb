using System.Diagnostics.CodeAnalysis;

namespace CardHall.Engine.Services;

public static class WebAddress
{
    /// <summary>Reads an absolute http or https address.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";
}
