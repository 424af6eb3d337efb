/*
 * Tests the registry of named events through handlers that append to a shared string, so that one
 * comparison shows both who ran and in what order. The cases cover repeated registration, lists
 * changed in the middle of a firing, and use from several threads.
 */
using CardHall.Client.Framework;

namespace CardHall.Client.Tests.Framework;

public sealed class EventsTests : ClientTest
{
    private string _ran = "";

    [ClientFact]
    public void Handlers_are_counted_and_only_unknown_names_are_errors()
    {
        Driver.Log.Allow("不存在");
        Assert.Throws<ArgumentException>(() => Events.AddListener("", Note));
        Assert.Throws<ArgumentException>(() => Events.AddListener("x", null!));
        // Firing or removing an unknown name logs an error. After "x" has been registered once the
        // name stays known, so later calls without handlers add no error.
        Events.Brocast("x");
        Events.RemoveListener("x", Note);

        Events.AddListener("x", Note);
        Events.AddListener("x", Note);
        // Note is registered twice and loses one registration after each round: "a" is written
        // twice, "b" once and "c" not at all.
        foreach (var letter in "abc")
        {
            Events.Brocast("x", letter);
            Events.RemoveListener("x", Note);
        }

        Events.AddListener("x", Note);
        // AddAloneListener displaces Note, which would throw on the null arguments of the next
        // firing.
        Events.AddAloneListener("x", _ => _ran += "!");
        Events.Brocast("x", null);

        Assert.Equal("aab!", _ran);
        Assert.Equal(["不存在监听 -- x", "不存在要移除的监听 -- x"], Driver.Log.Errors);
    }

    [ClientFact]
    public void A_firing_walks_the_live_list_and_ends_at_an_error()
    {
        Events.AddListener("x", First);
        Events.AddListener("x", _ => _ran += "2");
        Events.AddListener("x", _ => _ran += "3");

        Assert.Throws<FormatException>(() => Events.Brocast("x"));

        // First removes itself, so the list moves up and the handler writing "2" takes the place
        // already visited and is skipped. "3" and the newly added "4" run, then the exception
        // leaves the firing before "5".
        Assert.Equal("34", _ran);

        void First(object[] args)
        {
            Events.RemoveListener("x", First);
            Events.AddListener("x", _ => _ran += "4");
            Events.AddListener("x", _ => throw new FormatException());
            Events.AddListener("x", _ => _ran += "5");
        }
    }

    [ClientFact]
    public void A_handler_removed_on_another_thread_makes_no_other_handler_miss_the_firing()
    {
        Events.AddListener("x", First);
        Events.AddListener("x", Second);
        Events.AddListener("x", _ => _ran += "3");
        Events.AddListener("x", _ => _ran += "4");

        Events.Brocast("x");
        Events.Brocast("x");

        // The first firing gives "1234" although two handlers vanish midway, and the second gives
        // "34". When a handler removes itself on the firing's own thread, the next one is skipped
        // instead.
        Assert.Equal("123434", _ran);

        void First(object[] args) => _ran += "1";

        // Removes, on another thread and while this firing runs, both the handler that runs and one that has run before it.
        void Second(object[] args)
        {
            _ran += "2";
            var remover = new Thread(() =>
            {
                Events.RemoveListener("x", First);
                Events.RemoveListener("x", Second);
            });
            remover.Start();
            // Joining makes the removal complete before the firing moves on. It would hang if the
            // firing held a lock that the removal needs.
            remover.Join();
        }
    }

    [ClientFact]
    public void Threads_may_fire_and_register_at_once()
    {
        var calls = 0;
        Events.AddListener("x", _ => Interlocked.Increment(ref calls));

        Parallel.For(0, 20_000, i =>
        {
            // Capturing i makes a separate delegate in each round, so a round removes only its own
            // handler and not that of another thread.
            Action<object[]> passing = _ => GC.KeepAlive(i);
            Events.AddListener("x", passing);
            Events.Brocast("x");
            Events.RemoveListener("x", passing);
        });

        Assert.Equal(20_000, calls);
    }

    private void Note(object[] args) => _ran += args[0];
}
