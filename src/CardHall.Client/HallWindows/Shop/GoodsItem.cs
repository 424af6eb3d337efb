/*
 * Fills a shop tile from one good. Initialization finds the texts, then picks the background from
 * the description, writes the amounts and picks a picture by price. RechargeWindow makes the
 * tiles, switches their highlight and reads _info back when the player pays.
 */
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.HallWindows.Shop;

/// <summary>The tile of one good. Its decorations and pictures are stored hidden, and only ever shown.</summary>
public sealed class GoodsItem : Component
{
    /// <summary>The prices from which the next larger picture is shown.</summary>
    private static readonly double[] PictureSteps = [5, 10, 20, 30, 70];

    private Text _coinTitle = null!;
    private Text _coin = null!;
    private Text _score = null!;
    private Text _money = null!;

    public GoodsInfo _info { get; private set; } = new();

    public void Initialization(GoodsInfo info)
    {
        _info = info;
        Owner.LocalScale = Vector3.One;
        FindChild();
        UpdateBg();
        UpdateUI();
        UpdateIcon();
    }

    public void FindChild()
    {
        _coinTitle = Owner.Child<Text>("coinTitle");
        _coin = Owner.Child<Text>("coin");
        _score = Owner.Child<Text>("score");
        _money = Owner.Child<Text>("money");
    }

    public void UpdateBg()
    {
        // Any other description, the empty one included, gets the plain bg_1.
        Show(_info.description switch { "hot" => "bg_2", "best" => "bg_3", _ => "bg_1" });
        if (_info.description == "hot")
            Show("HotTip");
    }

    public void UpdateUI()
    {
        _coinTitle.Value = HallStringManager.GetString("GameCoin");
        _coin.Value = _info.coin;
        _score.Value = _info.score;
        _money.Value = $"${_info.money}";
    }

    public void UpdateIcon()
    {
        var price = Amount.Read(_info.money);
        // Counts the steps that the price has reached, an exact match included: 12 reaches 5 and
        // 10, so 1 + 2 gives icon_3. Below 5 it is icon_1, from 70 on icon_6.
        Show($"icon_{1 + PictureSteps.Count(step => price >= step)}");
    }

    public void Highlight(bool on) => Owner.Child("selAnim").SetActive(on);

    /// <summary>
    /// Never hides anything, so a tile should be initialised once: a second good would leave the
    /// first one's pictures showing too.
    /// </summary>
    private void Show(string child) => Owner.Child(child).SetActive(true);
}
