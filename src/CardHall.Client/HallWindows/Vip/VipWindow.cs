using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Engine.Scenes;

namespace CardHall.Client.HallWindows.Vip;

/// <summary>Offers the membership to a player who has none, and the daily gift to a member.</summary>
public sealed class VipWindow : PopUpWindow
{
    private const float RefreshPatience = 10;

    private SceneObject _JoinVipPanel = null!;
    private SceneObject _GetVipRewardPanel = null!;

    private static VIPManager Manager => HallManager._Init._VipManager;

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        Manager._buyVipResultDele = UpdateShowPanel;
    }

    public override void FindChild()
    {
        base.FindChild();
        _JoinVipPanel = _bgRoot.Child("JoinVipPanel");
        _GetVipRewardPanel = _bgRoot.Child("GetVipRewardPanel");
        _JoinVipPanel.OnClick("join_Btn", AudioUniversalNameString.btn_menu, () => Manager.RequestGoogleIAPPayOrderNum());
        Manager.GiftClaim.ShownBy(
            _GetVipRewardPanel.OnClick("getReward_Btn", AudioUniversalNameString.btn_menu, () => Manager.GetVipReward(null)));
    }

    public void UpdateShowPanel() => this.RefreshWithNote(
        "getData", VTUniversalServerActionManager.Instance.UpdateVipInfo, UpdateShowPanelResult, RefreshPatience);

    public void UpdateShowPanelResult()
    {
        var isMember = Manager.PlayerIsVip();
        _JoinVipPanel.SetActive(!isMember);
        _GetVipRewardPanel.SetActive(isMember);
        HallManager._Init.CheckCanGoogleIAP();
    }

    protected override void OnEnable() => UpdateShowPanel();
}
