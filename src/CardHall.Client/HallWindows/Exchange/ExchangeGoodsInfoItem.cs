using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using HttpServer;

namespace CardHall.Client.HallWindows.Exchange;

/// <summary>A prize's tile. It shows the template's picture until its own has been downloaded.</summary>
public sealed class ExchangeGoodsInfoItem : Component
{
    public ExchangeGoodInfo _info = new();
    public RawImage _icon = null!;

    private Text _name = null!;
    private Text _scoreTitle = null!;
    private Text _score = null!;
    private Texture? _download;

    public void Initialization(ExchangeGoodInfo info)
    {
        _info = info;
        FindChild();
        UpdateUI();
    }

    public void FindChild()
    {
        _icon = Owner.Child<RawImage>("icon");
        _name = Owner.Child<Text>("name");
        _scoreTitle = Owner.Child<Text>("scoreTitle");
        _score = Owner.Child<Text>("score");
    }

    public void UpdateUI()
    {
        StartRoutine(getIcon());
        _name.Value = _info.name;
        _scoreTitle.Value = HallStringManager.GetString("ExchangeScore");
        _score.Value = _info.score;
        Owner.Child("VipMark").SetActive(_info.IsForVipOnly);
    }

    // Every showing downloads the pictures anew, and the renderer would keep them all until the hall goes.
    protected override void OnDestroy() => _download?.Release();

    private IEnumerable<Wait> getIcon()
    {
        var address = HttpServerModule.PlayerServerBase + _info.iconURL;
        Log.Info($"加载的网络图标地址为: {address}");
        using var request = WebRequest.Get(address);
        yield return request.Completion;

        if (request.Error is null && Texture.Decode(request.Bytes) is { } picture)
            _icon.Texture = _download = picture;
        else
            Log.Info($"加载的网络图标地址出错: {request.Error ?? "The reply is no image."}");
    }
}
