/*
 * Gives interface tests a screen to work on and the means to send input to it. Show writes the
 * layout into a content file together with the shared parts, loads it as a template and runs a
 * frame; Click and Send then post events and run one more frame, so a test can read the outcome as
 * soon as they return.
 */
using CardHall.Engine.Content;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Tests.UI;

/// <summary>Shows a layout on a canvas and points at it.</summary>
public abstract class ScreenTest : EngineTest
{
    /// <summary>
    /// This is a plain raw string, so {password} and {submit} reach the file as they stand, for the
    /// template to fill. Tests rely on a button being 100 square and drawing a single quad.
    /// </summary>
    private const string Parts = """
        <part name="field" password="" submit="">
          <object size="200 40">
            <InputField label="Area/Text" caret="Area/Caret" highlight="Area/Highlight" maxLength="30"
                        password="{password}" submit="{submit}"/>
            <object name="Area" anchor="fill">
              <Clip/>
              <object name="Highlight" anchor="left"/>
              <object name="Text" anchor="left"><Text size="20" align="left"/></object>
              <object name="Caret" anchor="left" size="2 20"/>
            </object>
          </object>
        </part>
        <part name="button"><object size="100"><Button/><ColorFill/></object></part>
        """;

    protected SceneObject Show(string layout)
    {
        // Counting the roots gives a second screen its own file while the first is still on the
        // stage.
        var name = $"screen{Stage.Roots.Count}";
        WriteContent($"{name}.xml", $"<template>{Parts}<object><Canvas/><Raycaster/>{layout}</object></template>");
        var screen = Assets.BuiltIn.Require<Template>(name).Instantiate();
        Frame();
        return screen;
    }

    /// <summary>
    /// The matrix is read at each call, so a position taken before a resize is out of date after
    /// it.
    /// </summary>
    protected Vector2 Pixel(float x, float y) => Vector2.Transform(new Vector2(x, y), World.Viewport.ToPixels);

    protected void Click(float x, float y, int clicks = 1) =>
        Send(new PointerPressed(Pixel(x, y), clicks), new PointerReleased(Pixel(x, y)));

    protected void Send(params InputEvent[] events)
    {
        // Everything is posted before the one frame runs, so the engine meets the whole burst at
        // once and in this order.
        foreach (var input in events)
            World.Input.Post(input);
        Frame();
    }
}
