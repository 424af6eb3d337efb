using System.Net;

namespace CardHall.Client.Net.Local;

/// <summary>The hall's link to a control peer on the same machine. The app does not open it by itself.</summary>
public sealed class HallPySocket : PySocketServer
{
    public static HallPySocket? _Init;

    public string _url = "";

    public void InitSocket()
    {
        _Init = this;
        _host = IPAddress.Loopback.ToString();
        _port = 9999;
        Initialization(new HallPySocketAction());
    }
}

public static class HallPySocketString
{
    public const string User_Manager = "UserManager";
    public const string Chat_Manager = "ChatManager";
    public const string SetUser_Action = "SetUserAction";
    public const string HallChat_Action = "HallChatAction";
    public const string HallNotify_Action = "HallNotifyAction";
}
