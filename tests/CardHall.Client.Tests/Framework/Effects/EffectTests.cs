/*
 * Plays the effect components of one template, instantiated afresh for each test, and compares
 * positions, angles, colours and states after set stretches of time. Start values, goals and
 * durations come mostly from the "effects" template, so changing it changes the numbers expected
 * here. Effects bound to being shown are started through Reveal, the others by calling their own
 * methods.
 */
using CardHall.Client.Framework.Effects;
using CardHall.Engine.Animation;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace CardHall.Client.Tests.Framework.Effects;

public sealed class EffectTests : ClientTest
{
    private readonly SceneObject _root;

    public EffectTests()
    {
        var folder = new FolderSource(Path.Combine(AppContext.BaseDirectory, "Framework", "Effects"));
        _root = new AssetStore(folder, Assets.BuiltIn).Require<Template>("effects").Instantiate();
        Driver.Frame();
    }

    [ClientFact]
    public void Tweeners_wait_to_be_played_and_reach_their_goals()
    {
        var step = _root.Child<TweenPositionAdd>("Step");
        var calls = "";
        step.AddOnFinished(() => calls += "a");
        step.AddOnFinished(() => calls += "b");
        var pop = _root.Child<TweenScale>("Pop");
        // The time scale can be set only after Init; before that there is nothing to apply it to,
        // and the call throws.
        Assert.Throws<InvalidOperationException>(() => pop.SetTimeScale(2));
        pop.Init();
        Driver.Advance(2);
        // Two seconds pass and both objects are still at their start values, so neither Init nor
        // the passing of time starts a tweener.
        Assert.Equal((10, 1), (step.Owner.LocalPosition.Y, pop.Owner.LocalScale.X));

        pop.SetTimeScale(2);
        pop.PlayForward();
        Driver.Advance(0.5);
        Assert.Equal((3, false), (pop.Owner.LocalScale.X, pop.isPlaying));

        Driver.Press("Up");
        Driver.Advance(1.5);
        // The step adds 50 to the starting 10. Only "b" was called, so the second AddOnFinished
        // replaced the first, and the tween is cleared once it has ended.
        Assert.Equal((60, "b", null), (step.Owner.LocalPosition.Y, calls, step.tween));
        step.PlayReverse();
        Driver.Advance(1.5);
        Assert.Equal(10, step.Owner.LocalPosition.Y);

        // Remote drives the object Mover and not itself, so Mover's position is read after both
        // players.
        foreach (var (player, x, y) in new[] { ("Remote", 35, 5), ("Mover", 30, 0) })
        {
            _root.Child<TweenPosition>(player).PlayForward();
            Driver.Advance(1);
            Assert.Equal(new Vector3(x, y, 0), _root.Child("Mover").LocalPosition);
        }
    }

    [ClientFact]
    public void Effects_of_showing_play_from_the_start_each_time()
    {
        // The second round must give the same halfway values as the first, though the first was
        // hidden in the middle of its play. An effect that resumed where it had stopped would fail
        // here.
        for (var time = 0; time < 2; time++)
        {
            var (spinner, panel) = (Reveal("Spinner"), Reveal("Panel"));
            Driver.Advance(0.5);
            Assert.Equal(-180, spinner.LocalAngles.Z, 0.1f);
            Assert.Equal(0.75f, panel.Require<Group>().Alpha, 0.01f);
            spinner.SetActive(false);
            panel.SetActive(false);
            Driver.Advance(1);
            Assert.Equal(0, panel.Require<Group>().Alpha);
        }

        var toast = Reveal("Toast");
        Driver.Advance(2.1);
        // At 2.1 seconds the toast is still visible at 400; by 2.4 it has risen to 500 and
        // deactivated itself.
        Assert.Equal((400, true), (toast.LocalPosition.Y, toast.IsActive));
        Driver.Advance(0.3);
        Assert.Equal((500, false), (toast.LocalPosition.Y, toast.IsActive));
    }

    [ClientFact]
    public void Hash_effects_keep_their_timetable_and_stop_one_another()
    {
        var hashed = _root.Child("Hashed");
        var (controller, image) = (hashed.Require<HashTweenBaseController>(), hashed.Require<Image>());
        // The material is kept in a variable to show that fading works on a copy: the image's
        // alpha falls to 0.25 while this one stays at 1, so other users of the material would not
        // fade along.
        var shared = image.Material = new Material();
        // A plain tween on the same object checks the reach of the stopping: hash effects end one
        // another but leave this one playing.
        var plain = hashed.TweenAnchoredY(0, 9);
        controller.Initialization();
        Driver.Advance(2);
        Assert.Equal(2, hashed.LocalScale.X, 0.01f);
        Assert.Equal(90, hashed.WorldAngles.Z, 1.5f);

        Driver.Advance(2);
        // The turn stood at 90 degrees two seconds ago and is on its way to another angle, hence
        // the wider tolerance for a value caught in motion.
        Assert.Equal(45, hashed.WorldAngles.Z, 2f);
        Assert.Equal(0.25f, image.Material.Color.A, 0.02f);
        Assert.Equal((1, true), (shared.Color.A, plain.IsPlaying));

        var faded = image.Material.Color.A;
        controller.RePlay();
        Driver.Advance(2);
        controller.StopPlay();
        Driver.Advance(1);
        // A second after StopPlay the angle is still 90, and the alpha is what it was before the
        // replay, so stopping freezes the values and does not restore them.
        Assert.Equal(90, hashed.WorldAngles.Z, 0.1f);
        Assert.Equal(faded, image.Material.Color.A);
    }

    [ClientFact]
    public void A_hash_move_reports_its_end_and_hides_its_object()
    {
        // A move that was added bare, without the settings the template gives, refuses to start.
        Assert.Throws<InvalidOperationException>(_root.Add<HashTweenMove>().Initialization);
        var (move, mover, ends) = (_root.Child<HashTweenMove>("Pusher"), _root.Child("Mover"), 0);
        move.TweenOverCallBackDelegateFunction = () => ends++;
        move.Initialization();
        Driver.Advance(2.1);
        Assert.Equal((50, 1, false), (mover.LocalPosition.X, ends, mover.IsActive));
        // Disabling the component also lets go of the callback, so whoever enables it again has to
        // set it anew.
        move.Enabled = false;
        Assert.Null(move.TweenOverCallBackDelegateFunction);
    }

    [ClientFact]
    public void A_flip_book_loops_stops_at_its_end_and_removes_itself()
    {
        var book = Reveal("Book").Require<Sprite2DAnimation>();
        // At this frame time each frame turns one picture, so the lists below read as picture
        // numbers frame by frame.
        Driver.FrameTime = 0.25;
        // There are three pictures, numbered 0 to 2. Looping forward from 0 gives 1, 2, 0, and
        // looping backward from there wraps to 2, then 1.
        Assert.Equal([1, 2, 0], Steps(3));
        book.PlayReverse();
        Assert.Equal([2, 1], Steps(2));
        book.Loop = false;
        book.Play();
        // Without looping, playing forward stops at picture 2 and stays there, and Resume does not
        // move it on. Playing backward ends at 0 in the same way.
        Assert.Equal([2, 2], Steps(2));
        book.Resume();
        Assert.Equal([2], Steps(1));
        book.PlayReverse();
        Assert.Equal([2, 1, 0, 0], Steps(4));
        book.Rewind();
        // Rewind returns to picture 0 and plays forward although the last play was backward, so
        // the next frame shows 1.
        Assert.Equal([1], Steps(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => book.SetSprite(3));
        Driver.Advance(2.25);
        Assert.False(book.Owner.IsAlive);

        // Each element runs a frame before reading the picture. The collection expression
        // enumerates at once, so the frames pass during the call and not when the list is
        // compared.
        List<int> Steps(int count) => [.. Enumerable.Range(0, count).Select(_ =>
        {
            Driver.Frame();
            return book.SpriteFrames.IndexOf(book.ImageSource!.Sprite!);
        })];
    }

    [ClientFact]
    public void Decorations_twinkle_deal_and_spin()
    {
        var (twinkle, ornament) = (Reveal("Twinkle"), Reveal("Ornament"));
        Driver.Advance(0.5);
        Assert.Equal("playA", twinkle.Require<Animator>().State);
        // Red changes as it twinkles, so only its range is checked, while the other channels must
        // hold still.
        Assert.True(twinkle.Require<RawImage>().Color is { R: >= 0.5f and <= 1, G: 0, B: 1, A: 1 });
        Assert.Equal(0, Vector3.Distance(new Vector3(10, 70, 0), ornament.WorldAngles), 0.1f);

        var dealer = _root.Child<PaiNvAnimControl>("Dealer");
        // Side -1 deals nothing, 0 deals to the right and 1 to the left. The integer that triggers
        // the deal must read 0 again after every call, or the animator could deal twice.
        foreach (var (side, state) in new[] { (-1, "rest"), (0, "SendCardRight"), (1, "SendCardLeft") })
        {
            dealer.girlSendCard(side);
            Assert.Equal((state, 0), (dealer._girlAnimator!.State, dealer._girlAnimator.GetInteger("SendCardType")));
        }
    }

    [ClientFact]
    public void A_bullet_flies_until_it_leaves_the_field_and_takes_its_effect_along()
    {
        var bullet = Reveal("Field/Shot").Require<Bullet>();
        bullet.Init("sparkle", MathF.PI / 2, 0.2f);
        var effect = bullet._effectComponent!;
        Driver.Advance(17 * Driver.FrameTime);
        // Seventeen frames at 0.4 a frame make 6.8, and a quarter turn aims the bullet straight
        // down. The next frame takes it to about -7.2, outside the field, where it and its effect
        // are both removed.
        Assert.Equal(-6.8f, bullet.Owner.LocalPosition.Y, 0.01f);
        Assert.Equal((-90, "idle", 2), (bullet.Owner.LocalAngles.Z, effect.State, effect.TimeScale));
        Assert.Equal(-1, Vector3.Transform(Vector3.UnitX, effect.Owner.Rotation).Y, 0.01f);
        Driver.Frame();
        Assert.False(bullet.Owner.IsAlive || effect.Owner.IsAlive);
    }

    private SceneObject Reveal(string path)
    {
        var found = _root.Child(path);
        found.SetActive(true);
        return found;
    }
}
