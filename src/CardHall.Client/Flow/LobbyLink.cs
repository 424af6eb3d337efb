using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Flow;

/// <summary>
/// Links the lobby and logs in, once per sign-in, as soon as the hall knows the player's id. Each step shows a waiting note,
/// so it lets other messages go first, and closes no note but its own.
/// </summary>
public sealed class LobbyLink : Component
{
    /// <summary>The link has no time limit of its own, and a waiting note has no button.</summary>
    private const double PatienceSeconds = 15;

    private Step _step;
    private double _deadline;
    private string _ownNote = "";

    /// <summary>Raised when the lobby has accepted the player.</summary>
    public event Action? Joined;

    private enum Step
    {
        Unlinked,
        Connecting,
        Connected,
        LoggingIn,

        /// <summary>Logged in, or a prompt has left the next move to the user.</summary>
        Settled,
    }

    /// <summary>Whether it has no more steps to take for this sign-in.</summary>
    public bool IsSettled => _step == Step.Settled;

    private static VTGameManager Shell => VTGameManager.Instance;

    protected override void OnWake()
    {
        Shell._clientLinking = () => Await(Step.Connecting);
        Shell._clientConnected = () => Finish(Step.Connected);
        Shell._clientError = Shell._clientRejected = () => Finish(Step.Settled);
        Shell._clientConnectedRetry = Shell.Link_ClientSocket;
        Shell._clientJoinOK = () =>
        {
            Finish(Step.Settled);
            Joined?.Invoke();
        };
    }

    protected override void OnFrame()
    {
        if (GameData._nowGameProcess != GameProcessEnum.hall)
            _step = Step.Unlinked;
        else if (_step is Step.Connecting or Step.LoggingIn && Clock.Now >= _deadline)
            Shell.ReportLinkError();
        else if (PlayerData._playerInfo is { } player && !MessageUI.Instance.IsShowing)
            TakeNextStep(player);
    }

    private void TakeNextStep(PlayerInfo player)
    {
        if (_step == Step.Unlinked && SceneNames.IsHall(Stage.SceneName))
        {
            Shell.Link_ClientSocket();
        }
        else if (_step == Step.Connected)
        {
            Shell.Send_ConnectReq(player.id);
            Await(Step.LoggingIn);
        }
    }

    private void Await(Step step)
    {
        _step = step;
        _deadline = Clock.Now + PatienceSeconds;
        _ownNote = MessageUI.Instance.waitingShowText.Value;
    }

    private void Finish(Step step)
    {
        _step = step;
        if (MessageUI.Instance.waitingShowText.Value == _ownNote && MessageUI.Instance.waitingPanel.IsActive)
            MessageUI.Instance.CloseWaiting();
    }
}
