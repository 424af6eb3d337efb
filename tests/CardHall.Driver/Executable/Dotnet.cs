using System.Diagnostics;

namespace CardHall.Driver.Executable;

public static class Dotnet
{
    /// <summary>Runs an assembly on this process's runtime, with its output kept for the caller.</summary>
    public static ProcessStartInfo Command(params string[] command) =>
        new(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", command)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
}
