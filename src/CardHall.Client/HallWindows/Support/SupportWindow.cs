/*
 * Asks the server for the customer service contacts whenever the window is enabled, and shows the
 * number of the first. The reply fills _info, from which the label and both buttons take the
 * number, so they agree once a reply has been accepted. A reply that yields no record warns and
 * closes the window instead.
 */
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Client.Shell.Platform;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.HallWindows.Support;

/// <summary>The contact number of customer service. The sign-in screen opens it, for players who cannot get in.</summary>
public sealed class SupportWindow : PopUpWindow
{
    /// <summary>The package that the messenger button starts.</summary>
    public string messengerPackage = "com.whatsapp";

    private Text _whatsAppIdTxT = null!;
    private Button _copyBtn = null!;
    private Button _whatsAppBtn = null!;
    /// <summary>
    /// Starts as a blank record rather than null, so a button pressed before the first reply still
    /// has a number to read.
    /// </summary>
    private ServiceInfo _info = new();

    public override void FindChild()
    {
        base.FindChild();
        _whatsAppIdTxT = _bgRoot.Child<Text>("Image/ID");
        _copyBtn = _bgRoot.OnClick("Image/COPY", AudioUniversalNameString.btn_ok, CopyNumber);
        _whatsAppBtn = _bgRoot.OnClick("APP", AudioUniversalNameString.btn_ok, OpenMessenger);
    }

    protected override void OnEnable() => Get_ServiceInfo();

    private void Get_ServiceInfo() => Fetch(
        "receiveHttpResponse",
        () => HttpServerModule.Do_GetServiceInfoAction(VTMainControl._channelID, VTMainControl._appVersion),
        GetServiceInfoResult);

    private void GetServiceInfoResult(string data)
    {
        Log.Info($"获取到WhatsAPPID: {data}");
        // The pattern rejects null as well as an empty list, and of two records it takes the
        // first. On rejection _info keeps its earlier value.
        if (Envelope.Records<ServiceInfo>(data) is not [var first, ..])
        {
            WarnAndClose();
            return;
        }

        _info = first;
        Set();
    }

    private void Set() => _whatsAppIdTxT.Value = _info.number;

    private void CopyNumber()
    {
        App.Clipboard = _info.number;
        MessageUI.Instance.ShowWarnningMessage("Copy success", 2, WarningLook.GoodNews);
    }

    private void OpenMessenger()
    {
        // The call below is not given the number, so the clipboard carries it to the messenger.
        App.Clipboard = _info.number;
        AndroidUtilClass.OpenPackage("WhatsApp", messengerPackage);
    }
}

/// <summary>One contact of customer service. The field names are the JSON keys.</summary>
public sealed class ServiceInfo
{
    public string name = "";
    public string number = "";
    public string notes = "";
}
