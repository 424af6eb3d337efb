using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace CardHall.Client.Tests.Isolation;

/// <summary>Runs one method of a test class in a process of its own, since the client keeps process-wide state.</summary>
public static class ClientProcess
{
    private const BindingFlags AnyMethod =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>In the child process: the folder for the test's files.</summary>
    public static string Folder
    {
        get => field ?? throw new InvalidOperationException("Mark this test [ClientFact] or [ClientTheory].");
        private set;
    }

    /// <summary>
    /// Runs methods of a test class one after another, each in a new process but all in the same folder: several starts of
    /// the app on one machine.
    /// </summary>
    public static Task RunInTurn<TTest>(params string[] methods) =>
        InTemporaryFolder(async folder =>
        {
            foreach (var method in methods)
                await RunAsync(typeof(TTest), method, [], folder);
        });

    internal static Task RunAsync(Type type, string method, object?[] arguments) =>
        InTemporaryFolder(folder => RunAsync(type, method, arguments, folder));

    private static async Task InTemporaryFolder(Func<string, Task> run)
    {
        var folder = Directory.CreateTempSubdirectory("cardhall-");
        try
        {
            await run(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task RunAsync(Type type, string method, object?[] arguments, string folder)
    {
        var start = Dotnet.Command(
            typeof(ClientProcess).Assembly.Location, type.FullName!, method, JsonSerializer.Serialize(arguments), folder);

        // Idle pool threads must sleep rather than spin: the driver waits for them to do so before every frame.
        start.Environment["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0";
        start.Environment["LP_NUM_THREADS"] = "2";
        using var child = Process.Start(start)!;
        using var patience = new CancellationTokenSource(Patience);
        using var kill = patience.Token.Register(() => child.Kill(entireProcessTree: true));
        var (output, errors) = (child.StandardOutput.ReadToEndAsync(), child.StandardError.ReadToEndAsync());
        await Task.WhenAll(output, errors, child.WaitForExitAsync());
        if (child.ExitCode != 0)
            Assert.Fail($"{(patience.IsCancellationRequested ? "Timed out. " : "")}{await errors}{Tail(await output)}");
    }

    private static string Tail(string text) => text.Length == 0 ? "" : "\nOutput:\n" + text[Math.Max(0, text.Length - 2000)..];

    private static void Main(string[] args)
    {
        // A culture with a decimal comma shows up every number that is not read and written invariantly.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = CultureInfo.CurrentCulture.NumberFormat;
        (numbers.NumberDecimalSeparator, numbers.NumberGroupSeparator) = (",", ".");

        Folder = args[3];
        var type = Type.GetType(args[0], throwOnError: true)!;
        object? test = null;
        var passed = Attempt(() => Invoke(test = Activator.CreateInstance(type)!, type.GetMethod(args[1], AnyMethod)!, args[2]));
        passed &= Attempt(() => (test as IDisposable)?.Dispose());
        Environment.Exit(passed ? 0 : 1);
    }

    private static void Invoke(object test, MethodInfo method, string json)
    {
        if (method.ReturnType != typeof(void))
            throw new InvalidOperationException("A client test cannot be async: it must stay on the main thread.");
        var values = JsonSerializer.Deserialize<JsonElement[]>(json)!;
        object?[] arguments =
            [.. method.GetParameters().Select((parameter, i) => values[i].Deserialize(parameter.ParameterType))];
        method.Invoke(test, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error);
            return false;
        }
    }
}
