/*
 * Builds small rooms from layout text and checks the solids' meshes, what the pointer hits and
 * which areas are drawn again. Build puts the given objects beside a camera named "Eye" and runs a
 * frame, so the world's draw list is filled when it returns. The tests then read that list through
 * Drawn, or ask the input for the control at a point that the camera has projected. ChangesAfter
 * compares the list before and after a single change.
 */
using System.Numerics;
using CardHall.Engine.Content;
using CardHall.Engine.Content.Layouts;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI.Controls;

namespace CardHall.Engine.Tests.Space;

public sealed class SpaceTests : EngineTest
{
    private SpaceList Drawn => World.DrawList.Space;

    /// <summary>
    /// The box holds 2 × 3 × 4 = 24. The four-sided lathe has a square base of area 2 and height 3,
    /// which gives 6, and the cone comes close to π × 1² × 3 / 3 = π. The two extrusions go round
    /// the same outline in opposite directions and must agree.
    /// </summary>
    [Theory]
    [InlineData("""<Box depth="4"/>""", 24)]
    [InlineData("""<Lathe sides="4" profile="M 0 0 L 1 0 1 3 0 3"/>""", 6)]
    [InlineData("""<Lathe sides="200" profile="M 0 0 L 1 0 0 3"/>""", Math.PI)]
    [InlineData("""<Extrusion depth="2" outline="M 0 4 L 3 4 3 0 2 0 2 2 0 3 |"/>""", 28)]
    [InlineData("""<Extrusion depth="2" outline="M 0 3 L 2 2 2 0 3 0 3 4 0 4 |"/>""", 28)]
    public void A_solid_is_closed_and_faces_outwards(string shape, double volume)
    {
        Build($"""<object size="2 3" at="1 1 9">{shape}</object>""");

        // Measured from a point off the mesh's planes, so that a missing or reversed triangle cannot go unnoticed.
        var mesh = Drawn.Meshes[0].Mesh;
        var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position + new Vector3(5, 7, 11));
        // Each triangle forms a tetrahedron with the origin, whose signed volume is the triple
        // product divided by 6. For a closed mesh the parts outside cancel out, wherever the
        // origin lies. The order of at[2] and at[1] makes outward faces count as positive, so a
        // box turned inside out would give -24.
        Assert.Equal(volume, corners.Chunk(3).Sum(at => Vector3.Dot(at[0], Vector3.Cross(at[2], at[1]))) / 6, 0.01);
    }

    /// <summary>
    /// The cases are a lone point, a point with one coordinate, an A with two numbers, and a curve
    /// with no M before it.
    /// </summary>
    [Theory]
    [InlineData("M 0 0")]
    [InlineData("M 0 0 L 1")]
    [InlineData("M 0 0 A 1 1")]
    [InlineData("C 0 0 1 1 2 2")]
    public void A_bad_outline_is_a_fault_of_the_layout(string path) =>
        Assert.Throws<LayoutException>(() => Build($"""<object><Tube path="{path}"/></object>"""));

    [Fact]
    public void The_pointer_reaches_the_nearest_shape_unless_a_control_is_in_the_way()
    {
        // The cone's trigger sits on the parent of the object with the shape, so a hit must be
        // passed up to it. The negative x scale mirrors the mesh and with it the winding of its
        // triangles, which must not make it unreachable.
        var scene = Build("""
            <object name="Far" at="0 0 20" size="16"><PointerTrigger/><Box/></object>
            <object name="Cone" at="1 0 9" scale="-2 2 2">
              <PointerTrigger/><object><Lathe profile="M 1 0 L 0 1"/></object>
            </object>
            <object><Canvas/><Raycaster/><object name="Cover" size="10" active="false"><Blocker/></object></object>
            """);
        var camera = scene.Child<Camera>("Eye");
        // Projects a point of the room to the stage and names the owner of the control found
        // there, or gives null where there is none.
        string? At(float x, float y, float z) => World.Input.ControlAt(camera.ToStage(new(x, y, z)))?.Owner.Name;

        Assert.Equal("Cone", At(1, 1, 9));
        // At height 1.8 the cone is only 0.2 in radius around x = 1. The point lies inside its
        // bounding box but outside its surface, so the hit must go on to the box behind.
        Assert.Equal("Far", At(-0.7f, 1.8f, 9));
        Assert.Null(At(9, 0, 20));

        var cover = scene.GetAllBelow<Blocker>()[0].Owner;
        cover.SetActive(true);
        // The cover is flat and lies on the canvas, so it is moved to where the cone's point
        // appears on the stage.
        cover.AnchoredPosition = camera.ToStage(new(1, 1, 9));
        Assert.Equal("Cover", At(1, 1, 9));
    }

    [Fact]
    public void Only_what_changes_is_drawn_again_and_a_still_frame_allocates_nothing()
    {
        var scene = Build("""
            <object name="Lamp"><Light/></object>
            <object at="0 0 20" size="30"><Box/></object>
            <object at="0 0 9" size="4 2"><Text3D value="one two three"/></object>
            <object name="Small" at="2 0 9" size="1"><Quad/></object>
            """);
        // Several frames first, so that one-time work of the first ones is not measured.
        Run(0.05);
        Assert.False(World.DrawList.HasChanged);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        World.RunFrame();
        // Kept in a variable, since an assertion made before the second reading could itself
        // allocate and spoil the count.
        var hasChanged = World.DrawList.HasChanged;
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(hasChanged);

        var small = scene.Child("Small");
        var area = Assert.Single(ChangesAfter(() => small.LocalPosition += new Vector3(0.5f, 0, 0)));
        // The quad is 1 wide and moves from x = 2 to 2.5, so it covered 1.5 to 2.5 and now covers
        // 2 to 3. The area must take in both places, 1.5 to 3, or a trace of the old one would
        // stay.
        Assert.Equal(scene.Child<Camera>("Eye").ToStage(new(1.5f, 0, 9)).X / 800, area.Min.X, 0.001);
        Assert.Equal(scene.Child<Camera>("Eye").ToStage(new(3, 0, 9)).X / 800, area.Max.X, 0.001);

        var fade = new Dictionary<string, object> { [HashKey.To] = 0f, [HashKey.Time] = 1f };
        Assert.NotEqual(View.Whole, Assert.Single(ChangesAfter(() => HashTweens.Fade(small, fade))));
        // One frame into the fade the quad is partly transparent, so it no longer counts as
        // opaque.
        Assert.False(Drawn.Meshes[^1].IsOpaque);
        Assert.NotEqual(View.Whole, Assert.Single(ChangesAfter(small.Destroy)));

        // Light and camera affect everything in sight, so here the one area is the whole view.
        Assert.Equal([View.Whole], ChangesAfter(() => scene.Child<Light>("Lamp").Intensity = 2));
        Assert.Equal([View.Whole], ChangesAfter(() => scene.Child("Eye").LocalAngles = new Vector3(0, 5, 0)));
        World.RunFrame();
        Assert.False(World.DrawList.HasChanged);
    }

    /// <summary>
    /// Makes the change, runs a frame and returns the areas that differ. The list is copied first
    /// because the frame updates the world's own list. It also asserts that something changed, so
    /// it does not suit changes without effect.
    /// </summary>
    private List<Rect> ChangesAfter(Action change)
    {
        var (before, areas) = (new SpaceList(), new List<Rect>());
        before.CopyFrom(Drawn);
        change();
        Frame();
        Assert.True(World.DrawList.HasChanged);
        Drawn.FindChanges(before, areas);
        return areas;
    }

    /// <summary>
    /// Faults in the layout are not caught here, which the test of bad outlines relies on.
    /// </summary>
    private SceneObject Build(string objects)
    {
        WriteContent("room.xml", $"""
            <template><object><object name="Eye"><Camera horizon=".4"/></object>{objects}</object></template>
            """);
        var scene = Assets.BuiltIn.Require<Template>("room").Instantiate();
        Frame();
        return scene;
    }
}
