using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Engine.Bundles;

/// <summary>A modal question with two answers. It is built in, so it works while the downloadable content is unusable.</summary>
public sealed class MessageBox : Component
{
    private const string TemplatePath = "templates/update/MessageBox";

    /// <summary>The player has answered; true for OK. It is not raised for a box that <see cref="CloseAll"/> closed.</summary>
    public event Action<bool>? Answered;

    public Text Title { get; set; } = null!;

    public Text Message { get; set; } = null!;

    public Button Ok { get; set; } = null!;

    public Button No { get; set; } = null!;

    public static MessageBox Show(string title, string text, string ok, string no)
    {
        var box = Assets.BuiltIn.Require<Template>(TemplatePath).Instantiate().Require<MessageBox>();
        (box.Title.Value, box.Message.Value) = (title, text);
        box.Bind(box.Ok, ok, isOk: true);
        box.Bind(box.No, no, isOk: false);
        return box;
    }

    public static void CloseAll() => Stage.FindAll<MessageBox>().ForEach(box => box.Close());

    private void Bind(Button button, string caption, bool isOk)
    {
        button.Owner.GetAllBelow<Text>()[0].Value = caption;
        button.Clicked += () =>
        {
            Close();
            Answered?.Invoke(isOk);
        };
    }

    private void Close()
    {
        Owner.SetActive(false);
        Owner.Destroy();
    }
}
