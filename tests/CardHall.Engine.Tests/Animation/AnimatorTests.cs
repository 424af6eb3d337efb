/*
 * Checks how an animator controller drives the objects of an armature over game time. The
 * constructor writes a two-state controller and an armature that refers to it, and the tests build
 * the figure, step frames and read the arm's position and angle. Other cases cover drawing,
 * release and the messages for faulty controllers.
 */
using CardHall.Engine.Animation;
using CardHall.Engine.Content;
using CardHall.Engine.Content.Layouts;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    public AnimatorTests()
    {
        // The two states move different things, height in "idle" and angle in "wave", so a value
        // left over from one state can be told from the other's.
        WriteContent("animators/figure.xml", """
            <animator>
              <parameter name="greet"/>
              <state name="idle" loop="true">
                <y of="Arm" keys="0: 0; 1: 10; 2: 0"/>
                <transition to="wave" when="greet" is="1"/>
              </state>
              <state name="wave">
                <angle of="Arm" keys="0: 0; 1: 80" ease="in-quad"/>
                <transition to="idle"/>
              </state>
            </animator>
            """);
        WriteContent("armatures/figure.xml", """
            <template>
              <object name="Figure">
                <Armature controller="animators/figure"/>
                <object name="Arm" size="10 40"><ColorFill/></object>
              </object>
            </template>
            """);
    }

    [Fact]
    public void States_loop_and_follow_their_transitions()
    {
        var figure = Armature.Build("figure", null)!;
        var arm = figure.Owner.Child("Arm");
        // The loop lasts 2 seconds, so 2.5 lands at 0.5, halfway from 0 to 10.
        Frame(2.5);
        Assert.Equal(5, arm.AnchoredPosition.Y, 0.01f);

        figure.SetInteger("greet", 1);
        Frame();
        // Were "greet" still 1 when the wave ends, "idle" would lead straight back into "wave".
        figure.SetInteger("greet", 0);
        figure.TimeScale = 2;
        // At double speed 0.25 seconds become 0.5 of the wave, and the quadratic ease gives 0.5 *
        // 0.5 * 80 = 20.
        Frame(0.25);
        Assert.Equal("wave", figure.State);
        Assert.Equal(20, arm.LocalAngles.Z, 0.01f);

        // Two more seconds of animation outlast the one-second wave, whose transition has no
        // condition. "idle" has no angle track, so the arm keeps its last 80.
        Frame(1);
        Assert.Equal(("idle", 80), (figure.State, arm.LocalAngles.Z));
    }

    [Fact]
    public void An_armature_is_drawn_until_it_is_released_and_an_unknown_one_is_reported()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Engine.UI.Canvas>();
        var figure = Armature.Build("figure", canvas)!;
        Frame();
        // The arm's fill is one rectangle with four corners.
        Assert.Equal(4, World.DrawList.Vertices.Length);
        figure.Release();
        Frame();
        Assert.Equal(0, World.DrawList.Vertices.Length);

        Assert.Null(Armature.Build("nobody", canvas));
        Assert.Equal(["There is no armature \"nobody\"."], Errors);
        Errors.Clear();
    }

    [Theory]
    [InlineData("""<state name="a"><transition to="b"/></state>""", "no state \"b\"")]
    [InlineData("""<state name="a"><transition to="a" when="p"/></state>""", "no parameter \"p\"")]
    [InlineData("""<state name="a"><x keys="0 1"/></state>""", "seconds: value")]
    [InlineData("""<state name="a"><width keys="0: 1"/></state>""", "<width>")]
    [InlineData("""<state name="a"/><state name="a"/>""", "twice")]
    public void A_broken_controller_names_its_file_and_line(string body, string complaint)
    {
        WriteContent("broken.xml", $"<animator>\n{body}</animator>");
        var fault = Assert.Throws<LayoutException>(() => Assets.BuiltIn.Require<AnimatorController>("broken"));
        Assert.StartsWith("broken.xml(2): ", fault.Message);
        Assert.Contains(complaint, fault.Message);
    }
}
