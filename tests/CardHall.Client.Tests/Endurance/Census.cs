/*
 * Takes a snapshot of counts, by kind, for the endurance tests to compare early and late in a run.
 * Take gathers them from three sources: public counters, private collections read by reflection
 * along a path of member names, and the process's entries under /proc. Items walks such a path
 * with Read, and Count and the handler sums build on it. Take changes nothing in the client, apart
 * from forcing a garbage collection.
 */
using System.Collections;
using System.Reflection;
using CardHall.Client.Framework;
using CardHall.Client.HallWindows.Vip;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Tests.Endurance;

/// <summary>Counts whatever could pile up in a long run. The back end shares the process, so its share is counted too.</summary>
internal static class Census
{
    /// <summary>
    /// These four are constants because the endurance tests use them as keys for their slack. The
    /// other kinds are allowed no growth.
    /// </summary>
    public const string Textures = "textures of the renderer";
    public const string DeviceObjects = "OpenGL objects";
    public const string Sockets = "sockets";
    public const string Heap = "kilobytes of managed heap";

    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Object names above this are not looked at.
    /// </summary>
    private const int HighestDeviceName = 100_000;

    /// <summary>
    /// The entries are evaluated from top to bottom, so the heap is measured before the other
    /// counts allocate anything. The keys also appear in the message of a failed test.
    /// </summary>
    public static Dictionary<string, long> Take(ClientDriver driver)
    {
        var world = driver.World;
        return new()
        {
            [Heap] = GC.GetTotalMemory(forceFullCollection: true) / 1024,
            ["scene objects"] = Stage.AllObjects().Count(),
            ["components"] = Count(world, "Graph._awake"),
            ["tweens, routines and delayed calls"] =
                Count(world, "Tweens._playing") + Count(world, "Scheduler._calls") + Count(world, "Scheduler._routines"),
            ["timers"] = Count(TimerManager.Instance, "idModelDict") + Count(driver.Time, "Waiters"),
            [Textures] = driver.Display.Renderer.TextureCount,
            [DeviceObjects] = CountDeviceObjects(driver.Display),
            ["bus handlers"] = Items(typeof(Events), "events.Values").Sum(name => Count(name, "_handlers")),
            ["message handlers"] = Items(typeof(TMsgManager), "mMsgHandlerDict.Values")
                .SelectMany(channel => Items(channel, "Values")).Sum(handlers => ((ICollection)handlers).Count),
            ["handlers of the membership"] = Handlers(typeof(Membership), nameof(Membership.Changed)) +
                Handlers(typeof(MembershipSale), nameof(MembershipSale.Changed)),
            ["handlers of the player's turns"] = Handlers(typeof(PlayerTurn), nameof(PlayerTurn.Began)),
            ["threads"] = OwnThreads(),
            [Sockets] = OpenFiles().Count(target => target.StartsWith("socket:", StringComparison.Ordinal)),
            ["open data files"] = OpenFiles().Count(target => target.StartsWith(driver.Folder, StringComparison.Ordinal)),
        };
    }

    /// <summary>
    /// OpenGL cannot say how many objects exist, so every name from 1 to the highest is tried as
    /// each of the six kinds, 600,000 questions in all. Number 5 may be both a texture and a
    /// buffer, and then counts twice.
    /// </summary>
    private static int CountDeviceObjects(OffscreenDisplay display)
    {
        var gl = display.Gl;
        Func<uint, bool>[] kinds =
            [gl.IsTexture, gl.IsBuffer, gl.IsVertexArray, gl.IsFramebuffer, gl.IsRenderbuffer, gl.IsProgram];
        return kinds.Sum(exists => Enumerable.Range(1, HighestDeviceName).Count(name => exists((uint)name)));
    }

    // The runtime's own threads, such as those of the pool, come and go as it sees fit.
    private static int OwnThreads() => InProcess("task").Count(thread =>
    {
        try
        {
            // The runtime names its threads with this prefix, as in ".NET TP Worker".
            return !File.ReadAllText(Path.Combine(thread, "comm")).StartsWith(".NET", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // The thread ended between the listing and the read, so it no longer counts.
            return false;
        }
    });

    /// <summary>
    /// A link reads "socket:[12345]" for a socket and the full path for a file. A descriptor closed
    /// since the listing has no target and becomes an empty text, which counts as neither.
    /// </summary>
    private static IEnumerable<string> OpenFiles() => InProcess("fd").Select(file => new FileInfo(file).LinkTarget ?? "");

    /// <summary>
    /// Elsewhere than on Linux the lists are empty, so threads, sockets and files count as 0.
    /// </summary>
    private static string[] InProcess(string list) =>
        OperatingSystem.IsLinux() ? Directory.GetFileSystemEntries($"/proc/self/{list}") : [];

    private static int Count(object owner, string path) => Items(owner, path).Count();

    /// <summary>How many handlers a static event has.</summary>
    private static int Handlers(Type owner, string name) =>
        (owner.GetField(name, Any)?.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0;

    /// <summary>The items of a collection at a path of fields and properties, below an object or a static class.</summary>
    private static IEnumerable<object> Items(object owner, string path) =>
        ((IEnumerable)path.Split('.').Aggregate(owner, Read)).Cast<object>();

    /// <summary>
    /// A Type as owner stands for its static members: "events.Values" on typeof(Events) reads the
    /// static member first, then Values on the object found there. Anything but exactly one field
    /// or property of that name throws, so a renamed member fails the census instead of counting as
    /// 0.
    /// </summary>
    private static object Read(object owner, string name) => (owner as Type ?? owner.GetType()).GetMember(name, Any) switch
    {
        [FieldInfo field] => field.GetValue(owner)!,
        [PropertyInfo property] => property.GetValue(owner)!,
        _ => throw new MissingMemberException($"{owner}", name),
    };
}
