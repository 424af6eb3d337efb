/*
 * Builds the "kit" layout from the test's own folder, works its controls by mouse and keyboard,
 * and checks the picture and the states they end in.
 */
using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.Input;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Tests.Layouts;

public sealed class ThemeTests : ClientTest
{
    [ClientFact]
    public void The_themes_controls_work_and_show_their_states()
    {
        GameData._LanguageType = "en";
        var fixtures = new AssetStore(new FolderSource(Path.Combine(AppContext.BaseDirectory, "Layouts")), Assets.BuiltIn);
        fixtures.Require<Template>("kit").Instantiate();
        Driver.Find<ScrollBar>("Progress").Size = 0.64f;

        Driver.Press("Switch");
        Driver.Press("LastRow");
        Driver.Type("Secret", "open sesame");
        Driver.Type("Name", "arjun_r ₹ 简體");
        Driver.Send(new KeyPressed(Key.Left, Shift: true));
        Driver.Hover("Hovered");
        Show("kit");

        Assert.True(Driver.Find<Toggle>("Switch").IsOn);
        // The mask has one dot for each of the 11 characters of "open sesame", the space included,
        // and the typed text must not show.
        Assert.True(Driver.Shows("•••••••••••") && !Driver.Shows("sesame"));
        Assert.False(Driver.CanPress("Disabled") || Driver.CanPress("Beneath"));
    }
}
