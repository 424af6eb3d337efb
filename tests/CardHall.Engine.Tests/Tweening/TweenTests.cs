/*
 * Runs tweens and sequences on one box and checks its values at chosen moments of the manual
 * clock. Callbacks write into _calls, so its content shows both their order and how often they
 * ran. Slide makes the linear move that most tests build on, which lets expected positions be read
 * as plain proportions of the time. Other tweens keep the default ease unless they set one.
 */
using System.Numerics;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace CardHall.Engine.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    private readonly SceneObject _box;
    private readonly List<string> _calls = [];

    public TweenTests() => _box = new SceneObject("box");

    private float X => _box.AnchoredPosition.X;

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal((0f, 1f), (ease.At(0), ease.At(1)));
            // A thousandth of the time may move the value by 0.05 at most, which even steep eases
            // keep to, while a gap between two branches of a formula would exceed it.
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.05f));
        }

        // Fixed points tell the curves apart: InSine gives 1 - cos(45°) = 0.2929 half way, and
        // OutBack passes its goal by a tenth before it returns.
        Assert.Equal(0.2929f, Ease.InSine.At(0.5f), 0.001f);
        Assert.Equal(1.1f, Ease.OutBack.At(0.58f), 0.001f);
    }

    [Fact]
    public void A_tween_takes_its_start_after_the_delay_and_completes_once_even_when_hidden()
    {
        // The box moves to 20 during the delay, so the tween must run from 20 to 120. Half a
        // second after the delay the default ease has covered 75 of the 100, hence 95 below. The y
        // of 7 must stay, as only x is tweened.
        _box.TweenAnchoredX(100, 1).Relative().WithDelay(0.5f).Then(() => _calls.Add("done"));
        _box.SetActive(false);
        Run(0.4);
        _box.AnchoredPosition = new Vector2(20, 7);
        Run(0.6);
        Assert.Equal(95, X, 0.01f);
        Run(0.5);
        Assert.Equal(new Vector2(120, 7), _box.AnchoredPosition);
        Run(1);
        Assert.Equal(["done"], _calls);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 10)]
    [InlineData(LoopKind.Yoyo, 7.5f, 0)]
    [InlineData(LoopKind.Incremental, 12.5f, 20)]
    public void Loops_shape_the_second_pass(LoopKind kind, float early, float end)
    {
        var tween = Slide(10, 1).WithLoops(2, kind);
        // A quarter into the second pass, Restart is at 2.5 again, Yoyo comes back from 10 to 7.5,
        // and Incremental goes on from 10 to 12.5. The next frame overshoots by far and must stop
        // exactly at the end.
        Frame(1.25);
        Assert.Equal(early, X, 0.01f);
        Frame(5);
        Assert.Equal((end, false), (X, tween.IsPlaying));
    }

    [Fact]
    public void A_tween_can_be_sped_up_reversed_and_restarted()
    {
        var tween = Slide(10, 1).Then(() => _calls.Add("done"));
        tween.TimeScale = 2;
        // At double speed 0.4 seconds count as 0.8, which gives 8.
        Frame(0.4);
        Assert.Equal(8, X, 0.01f);
        tween.PlayBackwards();
        Frame(1);
        // Running back to the start stops the tween but does not count as completing it.
        Assert.Equal((0, false, 0), (X, tween.IsPlaying, _calls.Count));
        tween.PlayForward();
        // Half a second at double speed is one full pass, so "done" comes once here and a second
        // time after Restart.
        Frame(0.5);
        tween.Restart();
        Assert.Equal(0, X);
        Frame(0.5);
        Assert.Equal((10, 2), (X, _calls.Count));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 180)]
    public void A_turn_goes_the_short_way_only_when_asked(bool shortWay, float halfWay)
    {
        // From 350 to 10 the short way crosses 360 and is at 0 half way, whereas the plain way
        // down passes 180.
        _box.LocalAngles = new Vector3(0, 0, 350);
        _box.TweenLocalAngles(new Vector3(0, 0, 10), 1, shortWay).WithEase(Ease.Linear);
        Frame(0.5);
        Assert.Equal(halfWay, _box.LocalAngles.Z, 0.01f);
    }

    [Theory]
    [InlineData("one")]
    [InlineData("target")]
    [InlineData("all")]
    [InlineData("object")]
    [InlineData("component")]
    public void An_ended_tween_stays_where_it_is_and_never_completes(string how)
    {
        var group = _box.Add<Group>();
        var tween = group.TweenAlpha(0, 1).Then(() => _calls.Add("done"));
        var other = new SceneObject("other").TweenScale(2, 5);
        Action end = how switch
        {
            "one" => tween.Kill,
            "target" => _box.KillTweens,
            "all" => Tweens.KillAll,
            "object" => _box.Destroy,
            _ => group.Destroy,
        };
        end();
        Run(2);
        // Destroying takes effect at the end of a frame, so the tween may still make one small
        // step. Hence the range, and not exactly 1.
        Assert.InRange(group.Alpha, 0.95f, 1);
        Assert.Empty(_calls);
        // KillAll is the one way that also reaches the tween of another object.
        Assert.Equal(how != "all", other.IsPlaying);
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(0.45)]
    [InlineData(1.8)]
    public void A_sequence_keeps_order_and_exact_time_at_any_frame_length(double frame)
    {
        // The joined tweens take 0.2 and 0.7 seconds, so the call comes at 0.7 and the last slide
        // runs from 1.3 to 2.3. At 1.8 it is half way from 10 to 30, at 20. A single frame of 1.8
        // must hand its spare time from step to step, and the call must still see 10 and 2.
        var sequence = new Sequence(_box)
            .Append(Slide(10, 0.2f).Then(() => _calls.Add("first")))
            .Join(_box.TweenScale(2, 0.7f))
            .Call(() => _calls.Add($"{X} {_box.LocalScale.X}"))
            .Wait(0.6f)
            .Append(Slide(30, 1))
            .Then(() => _calls.Add("done"));
        for (var left = Math.Round(1.8 / frame); left > 0; left--)
            Frame(frame);
        Assert.Equal(20, X, 0.01f);
        Frame(0.5);
        Assert.Equal(["first", "10 2", "done"], _calls);
        Assert.False(sequence.IsPlaying);
    }

    [Fact]
    public void A_sequence_outlives_a_failing_call_and_a_lost_target_but_not_a_kill()
    {
        var lost = new SceneObject("lost");
        // The first call throws and the second step loses its target, yet the slide to 10 must
        // still run. KillAll is then called from inside the sequence it ends, so neither the slide
        // to 20 nor "done" may follow.
        new Sequence(_box).Call(() => throw new InvalidOperationException("broken")).Append(lost.TweenScale(2, 1))
            .Append(Slide(10, 1)).Call(Tweens.KillAll).Append(Slide(20, 1)).Then(() => _calls.Add("done"));
        lost.Destroy();
        Frame();
        Frame(9);
        Assert.Equal((10, 0), (X, _calls.Count));
        Assert.StartsWith("Sequence at box: System.InvalidOperationException: broken", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        new Sequence(_box).Append(Slide(10, 1).WithLoops(Tween.Forever, LoopKind.Yoyo));
        Run(0.1);
        // The clock is moved before the first reading, so that only the world's own frame is
        // measured. The jump of one second also takes the loop through a turn.
        Time.Advance(TimeSpan.FromSeconds(1));
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.RunFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Tween Slide(float to, float seconds) => _box.TweenAnchoredX(to, seconds).WithEase(Ease.Linear);
}
