using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.HallWindows.Exchange;

/// <summary>The chosen prize in detail, and the button that redeems it.</summary>
public sealed class GoodsInfoWindow : PopUpWindow
{
    private RawImage _icon = null!;
    private Text _name = null!;
    private Text _descriptionTitle = null!;
    private ScrollView _description = null!;
    private Text _contactTitle = null!;
    private ScrollView _notes = null!;
    private InputField _contact = null!;
    private Button _exchangeBtn = null!;

    public override void FindChild()
    {
        base.FindChild();
        _icon = _bgRoot.Child<RawImage>("icon");
        _name = _bgRoot.Child<Text>("name");
        _descriptionTitle = _bgRoot.Child<Text>("descriptionTitle");
        _description = _bgRoot.Child<ScrollView>("description");
        _contactTitle = _bgRoot.Child<Text>("contactTitle");
        _notes = _bgRoot.Child<ScrollView>("notes");
        _contact = _bgRoot.Child<InputField>("contact");
        _exchangeBtn = _bgRoot.OnClick(
            "exchangeBtn", AudioUniversalNameString.btn_ok, () => ExchangeWindow._Init.Exchange(_contact.Text));
    }

    public void UpdateUI(ExchangeGoodsInfoItem egInfo, Texture? ic)
    {
        var prize = egInfo._info;
        _icon.Texture = ic;
        _name.Value = prize.name;
        _descriptionTitle.Value = HallStringManager.GetString("descriptionTitle");
        Fill(_description, prize.description);
        _contactTitle.Value = HallStringManager.GetString("contactTitle");
        Fill(_notes, prize.notes);
        _bgRoot.Child<Text>("price/Text").Value = prize.score;
    }

    private static void Fill(ScrollView view, string lines)
    {
        view.Content.Child<Text>("Text").Value = lines.Replace('&', '\n');
        view.Offset = 0;
    }
}
