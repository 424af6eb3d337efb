using CardHall.Client.Shell;

namespace CardHall.Client.Net.Local;

/// <summary>Tells the control peer who is signed in. The peer's chat and notify actions ask nothing of the hall.</summary>
public sealed class HallPySocketAction : PySocketAction
{
    public override void LoadMessage(string msg)
    {
        if (msg == "loginOk")
            SendUesrInfo();
        else
            base.LoadMessage(msg);
    }

    public void SendUesrInfo()
    {
        var player = PlayerData._playerInfo ?? throw new InvalidOperationException("Nobody is signed in.");
        var user = PySocketUtil.PackageValueToJson("{", "id", player.id);
        user = PySocketUtil.PackageValueToJson(user + ",", "name", player.nickName) + "}";
        var message = new PySocketMessage(
            HallPySocketString.User_Manager, HallPySocketString.SetUser_Action, PySocketUtil.StringToBase64(user));
        HallPySocket._Init?.SendToServer(PySocketUtil.ToJson(message));
    }
}
