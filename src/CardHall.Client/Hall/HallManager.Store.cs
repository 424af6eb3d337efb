using CardHall.Client.HallWindows.Store;
using CardHall.Client.HallWindows.Vip;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Hall;

// The store is initialised with the server's products when a window that sells first opens.
public sealed partial class HallManager
{
    /// <summary>Set by the scene.</summary>
    public VIPManager _VipManager = null!;

    private static GoogleIAPManager Store => VTGameManager.Instance._googleIAPManager;

    /// <summary>Whether the store is ready. If not, its initialisation starts.</summary>
    public bool CheckCanGoogleIAP()
    {
        if (Store._googleIAPIsInited)
            return true;
        DoInitGoogleIAP();
        return false;
    }

    public void DoInitGoogleIAP() =>
        this.RequestWithNote("DoGetGoods", HttpServerModule.DoGetAllGoodsIDListAction, GetAllGoodsIDResult);

    public void GetAllGoodsIDResult(string data)
    {
        try
        {
            var products = JsonReply.Read<List<AllGoodsIDInfo>>(data) ?? throw new InvalidDataException("No list of products.");
            Store._googleInitResDele = InitGoogleIAPRes;
            StoreNotes.ShowInitialising();
            Store.InitManager([.. products.Select(product => product.bundleID)]);
        }
        catch (Exception error)
        {
            Notes.Warn("DoGetGoodsErr");
            Log.Warning($"The store could not be initialised: {error.Message}");
        }
    }

    public void InitGoogleIAPRes(object state) => StoreNotes.ShowInitialised(state);
}
