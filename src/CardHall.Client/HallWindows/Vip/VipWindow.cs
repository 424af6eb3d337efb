using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.HallWindows.Vip;

/// <summary>
/// Offers the membership to a player who has none, and the daily gift to a member. It follows every record that the server
/// sends while it is there; while nobody knows whether the player is a member, it offers neither.
/// </summary>
public sealed class VipWindow : PopUpWindow
{
    private const float RefreshPatience = 10;

    private SceneObject _JoinVipPanel = null!;
    private SceneObject _GetVipRewardPanel = null!;
    private SceneObject _unknownHint = null!;
    private Button _join_Btn = null!;

    private static VIPManager Manager => HallManager._Init._VipManager;

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        Manager._buyVipResultDele = UpdateShowPanel;
        Membership.Changed += ShowMembership;
        MembershipSale.Changed += ShowSale;
        ShowSale();
    }

    public override void FindChild()
    {
        base.FindChild();
        _JoinVipPanel = _bgRoot.Child("JoinVipPanel");
        _GetVipRewardPanel = _bgRoot.Child("GetVipRewardPanel");
        _unknownHint = _bgRoot.Child("EmptyHint");
        _join_Btn = _JoinVipPanel.OnClick(
            "join_Btn", AudioUniversalNameString.btn_menu, () => Manager.RequestGoogleIAPPayOrderNum());
        Manager.GiftClaim.ShownBy(
            _GetVipRewardPanel.OnClick("getReward_Btn", AudioUniversalNameString.btn_menu, () => Manager.GetVipReward(null)));
    }

    public void UpdateShowPanel() => this.RefreshWithNote(
        "getData", VTUniversalServerActionManager.Instance.UpdateVipInfo, _ => UpdateShowPanelResult(), RefreshPatience);

    public void UpdateShowPanelResult()
    {
        ShowMembership();
        if (Membership.IsMember is null)
            Notes.Warn("getData_Err");
        else
            HallManager._Init.CheckCanGoogleIAP();
    }

    protected override void OnEnable() => UpdateShowPanel();

    protected override void OnDestroy()
    {
        Membership.Changed -= ShowMembership;
        MembershipSale.Changed -= ShowSale;
        base.OnDestroy();
    }

    /// <summary>Exactly one of the panels and the hint.</summary>
    private void ShowMembership()
    {
        var isMember = Membership.IsMember;
        _JoinVipPanel.SetActive(isMember == false);
        _GetVipRewardPanel.SetActive(isMember == true);
        _unknownHint.SetActive(isMember is null);
    }

    /// <summary>While a purchase is open, Join looks as unavailable as it is.</summary>
    private void ShowSale() => _join_Btn.Interactable = !MembershipSale.IsOpen;
}
