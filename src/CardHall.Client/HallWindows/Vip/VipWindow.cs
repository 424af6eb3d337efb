using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.HallWindows.Vip;

/// <summary>
/// Offers the membership to a player who has none, and the daily gift to a member. It follows every record that the server
/// sends while it is there; while nobody knows whether the player is a member, it offers neither, and says that the
/// membership could not be loaded only once a look has failed. Join orders through the store, so the store is set up as soon
/// as a showing knows the status.
/// </summary>
public sealed class VipWindow : PopUpWindow
{
    private const float RefreshPatience = 10;

    private SceneObject _JoinVipPanel = null!;
    private SceneObject _GetVipRewardPanel = null!;
    private SceneObject _unknownHint = null!;
    private Button _join_Btn = null!;
    private bool _storeSetUp;

    /// <summary>The window's newest look of its own, or null before the first.</summary>
    private OwnLook? _look;

    private static VIPManager Manager => HallManager._Init._VipManager;

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        Manager._buyVipResultDele = UpdateShowPanel;
        Membership.Changed += FollowMembership;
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

    /// <summary>Shows what is known already, so that a slow answer leaves no panel of an earlier showing in place.</summary>
    public void UpdateShowPanel()
    {
        var look = _look = new OwnLook();
        FollowMembership();
        CallAfter(RefreshPatience, () =>
        {
            if (look.GiveUp())
                ShowMembership();
        });
        this.RefreshWithNote(
            "getData",
            VTUniversalServerActionManager.Instance.UpdateVipInfo,
            read =>
            {
                look.Answer();
                UpdateShowPanelResult(read);
            },
            RefreshPatience);
    }

    /// <param name="read">
    /// Whether the reply could be read. One that was outdated by a purchase leaves the status unknown, but the looks that
    /// follow the purchase are on their way.
    /// </param>
    public void UpdateShowPanelResult(bool read)
    {
        FollowMembership();
        if (Membership.IsMember is null && !read)
            Notes.Warn("getData_Err");
    }

    protected override void OnEnable()
    {
        _storeSetUp = false;
        UpdateShowPanel();
    }

    protected override void OnDestroy()
    {
        Membership.Changed -= FollowMembership;
        MembershipSale.Changed -= ShowSale;
        base.OnDestroy();
    }

    private void FollowMembership()
    {
        ShowMembership();
        if (Owner.IsShown && Membership.IsMember is not null)
            SetUpStore();
    }

    /// <summary>Once a showing, as soon as it knows the status.</summary>
    private void SetUpStore()
    {
        if (_storeSetUp)
            return;
        _storeSetUp = true;
        HallManager._Init.CheckCanGoogleIAP();
    }

    /// <summary>
    /// At most one of the panels and the hint. While the window's own look is under way behind its note and nothing is
    /// known, the note is alone.
    /// </summary>
    private void ShowMembership()
    {
        var isMember = Membership.IsMember;
        _JoinVipPanel.SetActive(isMember == false);
        _GetVipRewardPanel.SetActive(isMember == true);
        _unknownHint.SetActive(
            isMember is null && _look is not { Over: false } && (Membership.LookFailed || _look is { GaveUp: true }));
    }

    /// <summary>While a purchase is open, Join looks as unavailable as it is.</summary>
    private void ShowSale() => _join_Btn.Interactable = !MembershipSale.IsOpen;

    /// <summary>A look of the window's own. Its note gives up waiting after a while, and that is a failure to the player.</summary>
    private sealed class OwnLook
    {
        public bool Over { get; private set; }

        public bool GaveUp { get; private set; }

        public void Answer() => Over = true;

        /// <returns>Whether the look was still under way.</returns>
        public bool GiveUp()
        {
            if (Over)
                return false;
            Over = GaveUp = true;
            return true;
        }
    }
}
