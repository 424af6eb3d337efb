/*
 * Checks how layout files become scene objects: parts with arguments and slots, anchors, fault
 * messages, nesting depth and asset addresses. The constructor writes a theme whose styles and
 * parts the layouts use. Build wraps a layout in a template file, loads it and instantiates it, so
 * a fault may surface at either step. Spawner, at the end, is a component that layouts name by its
 * type and whose properties they set as attributes.
 */
using CardHall.Engine.Content;
using CardHall.Engine.Content.Layouts;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Engine.Tests.Content;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// The "loop" part contains itself on purpose, for the case that expects "use itself".
    /// </summary>
    public LayoutTests() => WriteContent("theme/theme.xml", """
        <theme>
          <color name="gold" value="#FF8000"/>
          <style name="title" size="40" color="gold"/>
          <part name="card" text="Blank" marked="">
            <object size="100">
              <Text style="title" value="{text}"/>
              <object name="Body"><slot/><object name="Foot"/></object>
              <object name="Mark" when="{marked}"/>
            </object>
          </part>
          <part name="loop"><object><loop/></object></part>
        </theme>
        """);

    [Fact]
    public void A_part_takes_its_arguments_overrides_and_children()
    {
        var card = Build("""
            <card name="Ace" text="A" size="70 98">
              <Text color="gold 0.5"/>
              <Button does="#Switch:Toggle.Press"/>
              <object name="Switch"><Toggle/></object>
            </card>
            """);

        var text = card.Require<Text>();
        // Name, size and text come from the card's attributes and replace the part's own 100 and
        // "Blank", while 40 still comes from the "title" style.
        Assert.Equal(("Ace", new Vector2(70, 98), "A", 40), (card.Name, card.Size, text.Value, text.Size));
        // The card's Text element changes the part's existing text instead of adding another. Gold
        // is FF8000, so green is 0x80 = 128 of 255, and the 0.5 becomes the alpha.
        Assert.Equal(new Color(1, 128 / 255f, 0, 0.5f), text.Color);
        // The card's child takes the place of the slot, which stands before "Foot".
        Assert.Equal(["Switch", "Foot"], card.Child("Body").Children.Select(child => child.Name));
        Assert.Null(card.Find("Mark"));

        // A copy's references lead into the copy.
        var copy = card.Copy(null);
        // Pressing the copy's button must switch the copy's toggle and leave the first card's off.
        copy.Require<Button>().Press();
        Assert.Equal((false, true), (card.Child<Toggle>("Body/Switch").IsOn, copy.Child<Toggle>("Body/Switch").IsOn));
    }

    /// <summary>
    /// The parent is centred on the origin and spans -100 to 100 by -50 to 50. In the first row the
    /// left edge is -100 + 10 = -90 and the top 50 - 20 = 30. Four insets count left, top, right,
    /// bottom. In the last row the centre sits on the parent's right edge, and 20 doubled reaches
    /// 20 to either side.
    /// </summary>
    [Theory]
    [InlineData("""anchor="top-left" at="10 -20" size="30 40" """, -90, -10, -60, 30)]
    [InlineData("""anchor="fill" inset="1 2 3 4" """, -99, -46, 97, 48)]
    [InlineData("""anchor="fill-bottom" inset="10 0" size="0 20" at="0 5" """, -90, -45, 90, -25)]
    [InlineData("""anchor="right" pivot="center" size="20" scale="2" """, 80, -20, 120, 20)]
    public void Anchors_place_an_object_in_its_parent(string attributes, float left, float bottom, float right, float top) =>
        Assert.Equal(
            new Rect(left, bottom, right, top),
            Build($"""<object size="200 100"><object {attributes}/></object>""").Children[0].WorldRect);

    /// <summary>
    /// The self-reference case relies on Build writing to "templates/test", and the negative count
    /// on Spawner's setter throwing, which must come out as a LayoutException with a place.
    /// </summary>
    [Theory]
    [InlineData("<object><Imag/></object>", "no component Imag")]
    [InlineData("""<object><Text colour="gold"/></object>""", "has no \"colour\"")]
    [InlineData("""<object><Text color="pink"/></object>""", "no colour \"pink\"")]
    [InlineData("""<object><Text style="tiny"/></object>""", "no style \"tiny\"")]
    [InlineData("""<object><Image sprite="art/lost"/></object>""", "art/lost")]
    [InlineData("""<object><Toggle on="Lost"/></object>""", "no object \"Lost\"")]
    [InlineData("""<object at="1,5 2"/>""", "1,5")]
    [InlineData("""<card txt="A"/>""", "\"txt\"")]
    [InlineData("""<object><Text size="NaN"/></object>""", "no number")]
    [InlineData("""<object><Spawner template="templates/test"/></object>""", "refers to itself")]
    [InlineData("""<object><Spawner count="-1"/></object>""", "must be a non-negative")]
    [InlineData("<crad/>", "no part <crad>")]
    [InlineData("<loop/>", "use itself")]
    [InlineData("<object></objet>", "objet")]
    public void A_fault_names_its_file_and_line(string layout, string complaint)
    {
        var message = Assert.Throws<LayoutException>(() => Build(layout)).Message;
        Assert.StartsWith("templates/test.xml(2)", message);
        Assert.Contains(complaint, message);
        // A failed build must leave no half-made objects on the stage.
        Assert.Empty(Stage.Roots);
    }

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the whole test run, so depth has to
    /// be refused with an ordinary exception.
    /// </summary>
    [Fact]
    public void Endless_nesting_is_a_fault_and_no_stack_overflow()
    {
        var nest = string.Concat(Enumerable.Repeat("<object>", 30_000).Concat(Enumerable.Repeat("</object>", 30_000)));
        Assert.Throws<LayoutException>(() => Build($"""<part name="deep">{nest}</part><deep/>"""));
    }

    [Fact]
    public void Addresses_lead_to_one_shared_asset_and_never_out_of_the_content()
    {
        // Both prefixes fit "Games/B/note". The longer one must win although it is listed second,
        // giving "b/note" rather than "a/B/note".
        WriteContent(
            "addresses/a.xml",
            """<addresses><entry address="Games/" path="a/"/><entry address="Games/B/" path="b/"/></addresses>""");
        WriteContent("b/note.txt", "inner");
        // The file is really written, so the null below does not merely mean that nothing is
        // there.
        WriteContent("../secret.txt", "outside");

        // Same instance, not just equal text: the path and the address must share one loaded
        // asset.
        Assert.Same(Assets.BuiltIn.Require<TextAsset>("b/note"), Assets.BuiltIn.Load<TextAsset>("Games/B/note"));
        Assert.Null(Assets.BuiltIn.Load<TextAsset>("../secret"));
    }

    private SceneObject Build(string layout)
    {
        WriteContent("templates/test.xml", $"<template>\n{layout}</template>");
        return Assets.BuiltIn.Require<Template>("templates/test").Instantiate();
    }
}

public sealed class Spawner : Component
{
    public Template? Template { get; set; }

    /// <summary>
    /// Rejects negative values by throwing before the field changes; zero is allowed.
    /// </summary>
    public int Count
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    }
}
