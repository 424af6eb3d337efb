/*
 * Tests the framework's base classes on bare scene objects: singletons, panels, their messages and
 * the process manager. Only and Panel are minimal subclasses that exist to reach the inherited
 * behaviour. Destroyed objects are checked after a further frame, so a Driver.Frame call stands
 * between the act and the check.
 */
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Tests.Framework;

public sealed class BehaviourTests : ClientTest
{
    [ClientFact]
    public void A_singleton_is_found_or_created_until_the_app_quits()
    {
        Driver.Log.Allow("more than one");
        var (first, second) = (new SceneObject("First").Add<Only>(), new SceneObject("Second").Add<Only>());
        // With two instances alive the first one made is returned, and the clash is logged as one
        // error.
        Assert.Same(first, Only.Instance);
        Assert.Single(Driver.Log.Errors);

        // Once the first is destroyed the getter has to find the second instead of returning the
        // dead one. After both are gone, the next read creates a fresh object, named after the
        // type.
        foreach (var leaving in new[] { first, second })
        {
            Assert.Same(leaving, Only.Instance);
            leaving.Owner.Destroy();
            Driver.Frame();
        }

        Assert.EndsWith(typeof(Only).FullName, Only.Instance.Owner.Name);
        QuitGameControl.Instance.Initialization(Only.Instance.Owner, true);
        Driver.World.Dispose();
        // Once the world is disposed the getter gives null. The empty root list shows that reading
        // it did not create another object on the way out.
        Assert.Null(Only.Instance);
        Assert.Empty(Stage.Roots);
    }

    [ClientFact]
    public void A_panel_moves_only_when_asked_and_then_can_cover_its_parent()
    {
        // Size, place, scale and pivot all differ between the two, so their world rectangles can
        // match only if ResetRect really fits the panel to its parent.
        var parent = new SceneObject("Parent") { Size = new(400, 200), Position = new(50, 20, 0), LocalScale = new(2) };
        var panel = new SceneObject("Panel") { Size = new(10, 10), Position = new(7, 8, 9), Pivot = Vector2.Zero }.Add<Panel>();

        panel.Initialization(parent, false);
        Assert.Null(panel.Owner.Parent);
        panel.Initialization(parent, true);
        // A null parent is ignored even when a move is asked for: the panel stays under the parent
        // of the call before, and its world position is still (7, 8, 9).
        panel.Initialization(null, true);
        Assert.Equal((parent, new Vector3(7, 8, 9)), (panel.Owner.Parent, panel.Owner.Position));

        panel.ResetRect();
        Assert.Equal(parent.WorldRect, panel.Owner.WorldRect);
    }

    [ClientFact]
    public void Messages_go_to_the_newest_handler_first_and_never_to_a_destroyed_one()
    {
        var heard = "";
        var (older, newer) = (new SceneObject("Older").Add<Panel>(), new SceneObject("Newer").Add<Panel>());
        VoidDelegate.WithParams once = args => heard += $"older{args[0]} ";
        older.GoRegisterGlobalMsg("m", once);
        // The same delegate is registered twice but runs once for each send, hence a single
        // "older1" in the result.
        older.GoRegisterGlobalMsg("m", once);
        newer.GoRegisterGlobalMsg("m", _ => heard += "newer ");
        // This handler is the newest, so it runs first and registers another in the middle of the
        // send. The newcomer is not reached by that send, and its owner is destroyed before the
        // next, so "added" is not heard.
        newer.GoRegisterGlobalMsg("m", _ => newer.GoRegisterGlobalMsg("m", _ => heard += "added "));
        newer.GoRegisterMsgByChannel(TMsgChannel.UI, "m", _ => heard += "ui ");

        older.GoSendGlobalMsg("m", 1);
        older.GoSendMsgByChannel(TMsgChannel.UI, "m");
        newer.Destroy();
        Driver.Frame();
        older.GoSendGlobalMsg("m", 2);
        older.GoSendMsgByChannel(TMsgChannel.UI, "m");

        Assert.Equal("newer older1 ui older2 ", heard);
    }

    [ClientFact]
    public void Misused_messages_are_logged_once()
    {
        Driver.Log.Allow("");
        var panel = new SceneObject("Panel").Add<Panel>();

        panel.GoSendGlobalMsg("");
        panel.GoRegisterGlobalMsg("", _ => { });
        panel.GoRegisterGlobalMsg("m", null!);
        panel.GoSendMsgByChannel(TMsgChannel.UI, "m");
        // Another name is registered first, so the send of "m" finds handlers in place and reports
        // the unknown name, not a missing channel as the UI send does.
        panel.GoRegisterGlobalMsg("known", _ => { });
        panel.GoSendGlobalMsg("m");

        Assert.Equal(
            [
                "RegisterMsg: is Null or Empty", "RegisterMsg:m callback is Null",
                "Channel:UI doesn't exist", "SendMsg is UnRegister :: m",
            ],
            Driver.Log.Lines);
        // Unlike the calls above, which log and go on, removing an unknown name throws.
        Assert.Throws<KeyNotFoundException>(() => panel.GoUnRegisterGlobalMsg("m"));
    }

    [ClientFact]
    public void A_process_gives_way_only_to_one_that_can_be_created()
    {
        Driver.Log.Allow("实例化");
        var manager = ProcessManagerBase.Instance;
        manager.Register("A", () => new ProcessBase());
        manager.Register("B", () => new ProcessBase());
        manager.Register("odd", () => "no process");

        // "unknown" has no factory and the factory of "odd" returns a string, so both are logged
        // and A keeps running. ChangeProcess then replaces A by B, leaving B as the only root
        // after a frame.
        foreach (var name in new[] { "A", "A", "unknown", "odd" })
            manager.IniProcess(name);
        manager.NowRunProcess!.ChangeProcess("B");
        Driver.Frame();

        Assert.Equal(["B"], Stage.Roots.Select(root => root.Name));
        Assert.Equal(["对应的流程类实例化失败: unknown", "流程实例化为空: odd"], Driver.Log.Errors);
        // DelMe drops the shared manager, so the next read of Instance builds a new one.
        ProcessManagerBase.DelMe();
        Assert.NotSame(manager, ProcessManagerBase.Instance);
    }

    private sealed class Only : TBehaviourSingleton<Only>;

    private sealed class Panel : TUIBehaviour
    {
        public override void FindChild()
        {
        }
    }
}
