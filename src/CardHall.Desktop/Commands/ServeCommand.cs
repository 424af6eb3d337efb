/*
 * Runs the back end without a window until it is cancelled. The options are read into one
 * LocalBackEndOptions, the server starts, and its address is printed once it is known. RunAsync
 * then sleeps until the stop token fires, and leaving the method disposes the server.
 */
using System.CommandLine;
using System.Globalization;
using CardHall.LocalServer;

namespace CardHall.Desktop.Commands;

/// <summary>Runs the local back end alone, so that several clients can share a table.</summary>
internal sealed class ServeCommand : Command
{
    private readonly DataFolderOption _dataFolder = new("The folder for the accounts.");
    /// <summary>
    /// Nullable, so that leaving the option out (null) differs from giving the seed 0.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed") { Description = "Makes the deals repeatable." };

    private readonly Option<int> _port = new Option<int>("--port")
    {
        Description = "The HTTP port on 127.0.0.1; 0 takes a free one.",
        DefaultValueFactory = _ => 8001,
    }.Requiring(port => port is >= 0 and <= ushort.MaxValue, "a whole number from 0 to 65535");

    /// <summary>
    /// The parser reads a decimal point under any system language. Text that is no number becomes
    /// 0, which the range check refuses, so "abc" gets the same message as 0.001.
    /// </summary>
    private readonly Option<double> _speed = new Option<double>("--speed")
    {
        Description = "Divides every wait but a person's turn and answer time.",
        DefaultValueFactory = _ => 1,
        CustomParser = text => double.TryParse(text.Tokens[0].Value, CultureInfo.InvariantCulture, out var speed) ? speed : 0,
    }.Requiring(speed => speed is >= 0.01 and <= 10_000, "a number from 0.01 to 10000");

    public ServeCommand()
        : base("serve", "Run the local back end alone, for several clients to share.")
    {
        foreach (var option in new Option[] { _port, _dataFolder, _seed, _speed })
            Add(option);
        SetAction(RunAsync);
    }

    private async Task RunAsync(ParseResult arguments, CancellationToken stop)
    {
        await using var backEnd = await LocalBackEnd.StartAsync(new LocalBackEndOptions
        {
            DataFolder = DataFolderOption.BackEndFolder(_dataFolder.Prepare(arguments)),
            ContentFolder = ClientHost.ContentPath,
            Port = arguments.GetValue(_port),
            Seed = arguments.GetValue(_seed),
            Speed = arguments.GetValue(_speed),
            Terminal = Console.Out,
        });
        Console.WriteLine($"The local back end is ready at {backEnd.BaseUrl} (Ctrl+C stops it).");
        // Only cancellation ends this wait. Without SuppressThrowing it would end in an exception;
        // so it returns normally and the back end is disposed on the way out.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
