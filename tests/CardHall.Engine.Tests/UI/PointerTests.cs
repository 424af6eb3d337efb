/*
 * Drives the engine's user interface through posted input events and checks what the controls do,
 * what is drawn and how text is fitted. A test builds a layout with Show, which also runs the
 * first frame, subscribes to events of its controls, then posts input with Send or Click and reads
 * the counters, offsets or vertices after that frame. Positions are in canvas units around the
 * centre of the screen, with y pointing up, and Pixel turns them into the pixels that input events
 * carry.
 */
using CardHall.Engine.Input;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Engine.Tests.UI;

public sealed class PointerTests : ScreenTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(700, 1000)]
    public void Every_click_of_a_burst_lands_where_the_button_is_drawn(int width, int height)
    {
        // The resize has to come before Show, because the button's place is read from the vertices
        // of the frame that Show runs.
        World.Viewport.Resize(width, height);
        var clicks = 0;
        Show("""<button name="B" anchor="top-right"/>""").Child<Button>("B").Clicked += () => clicks++;
        // Vertices 0 and 2 are opposite corners of the button's quad, so their mean is its centre.
        // It is already in pixels and must not go through Pixel.
        var drawnAt = (World.DrawList.Vertices[0].Position + World.DrawList.Vertices[2].Position) / 2;

        Send([.. Enumerable.Range(0, 20)
            .SelectMany(_ => new InputEvent[] { new PointerPressed(drawnAt), new PointerReleased(drawnAt) })]);
        // This press is let go away from the button and must not count, so the total stays at the
        // 20 full clicks posted above in a single frame.
        Send(new PointerPressed(drawnAt), new PointerReleased(Pixel(0, 0)));
        Assert.Equal(20, clicks);
    }

    /// <summary>
    /// The cover comes after the button in the layout and so lies on top of it. In the last case
    /// the inner button is 100 wide around x = 40 and would reach over the clicked point 0, but the
    /// Clip leaves only 30 to 50 of it.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("""<object size="200"><ColorFill/></object>""", true)]
    [InlineData("""<object size="200"><Blocker/></object>""", false)]
    [InlineData("""<object size="200"><Button interactable="false"/></object>""", false)]
    [InlineData("""<object size="200" active="false"><Blocker/></object>""", true)]
    [InlineData("""<object size="200"><Group passThrough="true"/><button/></object>""", true)]
    [InlineData("""<object size="20" at="40 0"><Clip/><button/></object>""", true)]
    public void Only_a_live_control_on_top_keeps_the_pointer_and_the_keyboard_from_a_button(string cover, bool reachable)
    {
        var presses = 0;
        Show($"""<button name="B"/>{cover}""").Child<Button>("B").Clicked += () => presses++;
        Click(0, 0);
        Send(new KeyPressed(Key.Tab), new KeyPressed(Key.Enter));
        // One press comes from the click and one from Tab and Enter, so a reachable button counts
        // 2. A count of 1 would mean that pointer and keyboard disagree about what is covered.
        Assert.Equal(reachable ? 2 : 0, presses);
    }

    [Fact]
    public void Each_use_of_a_control_is_reported_before_the_control_acts()
    {
        var screen = Show("""
            <button name="B"/>
            <object name="T" at="300 0" size="100"><PointerTrigger/></object>
            <object name="Off" at="-300 0" size="100"><Button interactable="false"/></object>
            """);
        List<string> heard = [];
        World.Input.Used += control => heard.Add(control.Owner.Name);
        screen.Child<Button>("B").Clicked += () => heard.Add("acted");
        screen.Child<PointerTrigger>("T").Clicked += _ => heard.Add("acted");

        Click(0, 0);
        Send(new KeyPressed(Key.Tab), new KeyPressed(Key.Enter));
        Click(300, 0);
        Click(-300, 0);
        // Neither of the last two attempts may be heard: the button at -300 is not interactable,
        // and x = 150 lies outside B, which ends at 50.
        Send(new PointerPressed(Pixel(0, 0)), new PointerReleased(Pixel(150, 0)));
        Assert.Equal(["B", "acted", "B", "acted", "T", "acted"], heard);
    }

    [Fact]
    public void A_double_click_within_one_frame_confirms_a_dialog_once()
    {
        var (dialog, presses) = (Show("""<button name="Buy"/>"""), 0);
        // Destroy is subscribed first, so the count of 1 shows two things: the other handler of
        // the same click still runs, and the second click, although already posted, no longer
        // reaches the button.
        dialog.Child<Button>("Buy").Clicked += dialog.Destroy;
        dialog.Child<Button>("Buy").Clicked += () => presses++;
        InputEvent[] click = [new PointerPressed(Pixel(0, 0)), new PointerReleased(Pixel(0, 0))];
        Send([.. click, .. click]);
        Frame();
        Assert.Equal(1, presses);
    }

    [Theory]
    [InlineData("<Caption/>")]
    [InlineData("<ScrollView/>")]
    [InlineData("<InputField/>")]
    public void A_component_that_lacks_its_parts_is_reported_once_and_the_frames_go_on(string components)
    {
        Show($"""<object size="100">{components}</object><button at="300 0"/>""");
        Run(0.1);
        Assert.Single(Errors);

        Click(0, 0);
        Send(new WheelTurned(1), new KeyPressed(Key.Tab), new KeyPressed(Key.Tab));
        // Four vertices are one quad, that of the healthy button at x = 300. It is still drawn
        // after the faulty object has been clicked, scrolled and tabbed over.
        Assert.Equal(4, World.DrawList.Vertices.Length);
        Errors.Clear();
    }

    [Fact]
    public void A_huge_text_is_cut_even_where_its_height_has_no_limit()
    {
        var text = Show("""<object name="T" size="100 0"><Text size="1e30" minSize="399" wrap="true"/></object>""")
            .Child<Text>("T");
        // The text holds a lone half of a surrogate pair beside each whole one, so it is not valid
        // UTF-16, and at nine chars a repeat it is 900,000 chars long.
        text.Value = string.Concat(Enumerable.Repeat("😀\uD83D word ", 100_000));
        Assert.True(text.IsCut);
    }

    /// <summary>
    /// Eight rows of 100 in a port 200 high leave a range of 0 to 600 for the offset.
    /// </summary>
    [Fact]
    public void A_list_scrolls_by_wheel_drag_and_bar_within_its_range_and_a_drag_presses_nothing()
    {
        var screen = Show($"""
            <object name="View" size="100 200">
              <ScrollView content="Port/Rows" bar="../Bar"/>
              <object name="Port" anchor="fill">
                <Clip/>
                <object name="Rows" anchor="fill-top">
                  <ListLayout fit="content"/>{string.Concat(Enumerable.Repeat("<button/>", 8))}
                </object>
              </object>
            </object>
            <object name="Bar" size="20 200" at="80 0">
              <ScrollBar handle="Handle"/><object name="Handle" anchor="fill-top"/>
            </object>
            """);
        var view = screen.Child<ScrollView>("View");
        screen.GetAllBelow<Button>().ForEach(row => row.Clicked += () => Assert.Fail("A drag pressed a row."));

        Send(new PointerMoved(Pixel(0, 0)), new WheelTurned(-2));
        Run(1);
        Assert.Equal(180, view.Offset, 0.1f);

        // Dragging up by 30 raises the offset from 180 to 210. The row moves along with the
        // pointer, so press and release hit the same row (330 below the top of the list), and
        // still no click may come of it.
        Send(new PointerPressed(Pixel(0, -50)), new PointerMoved(Pixel(0, -20)), new PointerReleased(Pixel(0, -20)));
        Assert.Equal(210, view.Offset, 0.1f);

        Click(80, -99);
        Assert.Equal(600, view.Offset, 0.1f);
        // At offset 600 the port shows 600 to 800, exactly the last two rows, so only two quads
        // may be drawn.
        Assert.Equal(2, World.DrawList.Vertices.Length / 4);

        view.Content.DestroyChildren();
        Frame();
        Assert.Equal((0, false), (view.Offset, screen.Child("Bar").IsActive));
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        Show("""
            <field/>
            <object at="0 200">
              <ListLayout/><button/><object size="90 0"><Text value="a b c" wrap="true" fit="height"/></object>
            </object>
            """);
        // Clicking and typing put the field in use, and the Frame below lets the typed text
        // settle, so that the measured frame has nothing left to do.
        Click(0, 0);
        Send(new TextTyped("abc"));
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        World.RunFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(World.DrawList.HasChanged);
    }

    [Theory]
    [InlineData("0123456789", "size=\"100 30\"", "", 100, 27, false)]
    [InlineData("0123456789", "size=\"80 30\"", "minSize=\"16\"", 80, 21.6, false)]
    [InlineData("0123456789", "size=\"60 30\"", "minSize=\"16\"", 56, 21.6, true)]
    [InlineData("one two three", "size=\"75 0\"", "wrap=\"true\"", 70, 54, false)]
    [InlineData("一二三，四五", "size=\"30 0\"", "wrap=\"true\"", 30, 81, false)]
    [InlineData("unbreakable", "size=\"40 50\"", "wrap=\"true\"", 40, 54, true)]
    public void Text_wraps_shrinks_and_is_cut_to_its_box(
        string value, string box, string options, float width, float height, bool isCut)
    {
        var text = Show($"""<object name="T" {box}><Text size="20" value="{value}" {options}/></object>""").Child<Text>("T");
        Assert.Equal((width, height, isCut), (MathF.Round(text.Extent.X, 1), MathF.Round(text.Extent.Y, 1), text.IsCut));
    }
}
