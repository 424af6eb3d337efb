using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Hall;

/// <summary>
/// A pop-up window: made once, stretched over its parent, and only hidden when it closes. It loads its content in
/// <c>OnEnable</c>. <see cref="HallWindows.PopUpWindow"/> adds the call of <see cref="FindChild"/> to the initialisation.
/// </summary>
public abstract class GameWindowUniversal : TUIBehaviour
{
    /// <summary>The visible frame, under which most of a window's children lie.</summary>
    protected SceneObject _bgRoot = null!;

    protected Button _closeSelf = null!;

    private int _timesHidden;

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        ResetRect();
    }

    public override void FindChild()
    {
        _bgRoot = Owner.Child("bg");
        _closeSelf = _bgRoot.OnClick("closeSelf", AudioUniversalNameString.btn_return, CloseSelf);
    }

    public virtual void CloseSelf() => Owner.SetActive(false);

    /// <summary>An override must call this one, or <see cref="Fetch"/> delivers replies to a window that has closed.</summary>
    protected override void OnDisable() => _timesHidden++;

    /// <summary>
    /// Asks for the window's content behind a waiting note. The reply is dropped if the window has been hidden meanwhile,
    /// since the next showing asks again. A request that changes something must always be heard:
    /// send that with <see cref="NotedRequests.RequestWithNote"/>.
    /// </summary>
    protected void Fetch(string noteKey, Func<string> send, Action<string> result)
    {
        var showing = _timesHidden;
        this.RequestWithNote(noteKey, send, reply =>
        {
            if (showing == _timesHidden)
                result(reply);
        });
    }

    /// <summary>Gives up on content that could not be loaded.</summary>
    protected void WarnAndClose(string warningKey = "receiveHttpResponse_Err")
    {
        Notes.Warn(warningKey);
        CloseSelf();
    }
}
