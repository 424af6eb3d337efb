using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.HallWindows.Gifts;

/// <summary>One weekday's slot.</summary>
public sealed class SevenDayRewardItem : Component
{
    private SevenDayRewardInfo _info = new();
    private SceneObject _bg1 = null!;
    private SceneObject _bg2 = null!;
    private SceneObject _ok = null!;
    private Text _countText = null!;

    public void Initialization(SevenDayRewardInfo info)
    {
        _info = info;
        UpdateUI();
        UpdateState(info.geted);
    }

    /// <summary>Runs at set-up, since a claim may name a slot that no list has filled.</summary>
    public void FindChild()
    {
        _bg1 = Owner.Child("bg1");
        _bg2 = Owner.Child("bg2");
        _ok = Owner.Child("OK");
        _countText = Owner.Child<Text>("CountText");
    }

    public void UpdateUI() => _countText.Value = _info.coin;

    /// <param name="state">"1" claimed, "0" not; anything else changes nothing.</param>
    public void UpdateState(string state)
    {
        if (state is not ("0" or "1"))
            return;
        var claimed = state == "1";
        _bg1.SetActive(!claimed);
        _bg2.SetActive(claimed);
        _ok.SetActive(claimed);
    }
}
