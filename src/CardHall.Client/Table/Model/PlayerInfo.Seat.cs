using System.Numerics;
using CardHall.Engine.Services;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

// What the player's seat shows. All but SitDown are for a player who has sat down.
public sealed partial class PlayerInfo
{
    public SitObject _sitObject = null!;

    private bool _hasStoodUp;

    /// <summary>Whether the seat still shows this player. A new room list replaces the model, but not the player.</summary>
    public bool IsSeated => !_hasStoodUp && _sitObject._player?._playerID == _playerID;

    public void SitDown(SitObject sitObject, bool isPlayerSelf)
    {
        (_isPlayerSelf, _sitObject) = (isPlayerSelf, sitObject);
        sitObject.Initialization(isPlayerSelf, this);
        sitObject.ShowID(_nickName);
        sitObject.ShowIcon(_iconIndex);
        if (_isPlaying == Playing)
        {
            JoinHand();
            ShowState(_state);
            ShowNowPay(_nowPay);
            sitObject._nowPayBg.SetActive(_nowPay > 0);
        }
        else if (IsWatching)
        {
            _valid = false;
            sitObject.Spectator();
        }

        if (HasPacked)
        {
            _valid = false;
            Packed(_state);
        }
    }

    public void PlayerEnter() => _sitObject.SitDown();

    public void SitUp()
    {
        _hasStoodUp = true;
        _sitObject.SitUp();
    }

    /// <summary>Takes a step at this player's seat after a while, unless they have left it or have new cards by then.</summary>
    public void After(float seconds, Action step) => TeenPattiRootManager._init.AfterInHand(seconds, () =>
    {
        if (IsSeated)
            step();
    });

    public void CardSeen(Cmd_TeenPatti_50000100 state)
    {
        if (_isPlayerSelf)
        {
            ShowOwnHand(state);
        }
        else if (_valid)
        {
            ShowState(state);
            ShowPop(state);
        }
        else
        {
            _sitObject.HideState();
        }
    }

    public void Packed(Cmd_TeenPatti_50000100 state)
    {
        ShowState(state);
        ShowPop(state);
        UnCommand();
        DropOut();
    }

    public void Faild()
    {
        ShowState(SitObject.Failed);
        DropOut();
    }

    public void Lose() => Faild();

    public void Winner()
    {
        PKWin();
        if (_isPlayerSelf)
            TeenPattiAudioManager._instance.Play2(ClipName.Win);
    }

    public void PKWin()
    {
        _sitObject.PKWin();
        TeenPattiAudioManager._instance.Play3(ClipName.BPWin);
    }

    public void ShowCard(int[] card)
    {
        Log.Info($"玩家ID{_playerID}的牌是{string.Join(" ||| ", card)}");
        _sitObject.ShowCard(card);
    }

    public void Banker() => _sitObject.BankerIcon(true);

    public void UnBanker() => _sitObject.BankerIcon(false);

    public void GetCard() => _sitObject.GetCard();

    public void Command(float leftTime) => _sitObject.Command(leftTime);

    public void UnCommand() => _sitObject.UnCommand();

    public void ShowPop(Cmd_TeenPatti_50000100 state) => _sitObject.ShowPop(state);

    public void AgreeShow(Cmd_TeenPatti_50000100 state) => ShowPop(state);

    public void ShowNowPay(double coin) => _sitObject.ShowNowPay(coin);

    public void ShowState(Cmd_TeenPatti_50000100 state) => _sitObject.ShowState(state);

    public void ShowState(string state) => _sitObject.ShowState(state);

    public void ShowCardType(CardType_50000100 type) => _sitObject.ShowCardType(type);

    public void HideCardType() => _sitObject.HideCardType();

    /// <summary>The seat's place in the world.</summary>
    public Vector3 WordPosition() => _sitObject.Owner.Position;

    /// <summary>Where the player's chips fly from and to.</summary>
    public Vector2 BetPosition() => WordPosition().AsVector2();

    private void ShowOwnHand(Cmd_TeenPatti_50000100 state)
    {
        ShowPop(state);
        ShowCard(_card ?? []);
        TeenPattiAudioManager._instance.Play1(ClipName.OpenCard);
        After(1, () =>
        {
            // A hand that could not be read has no type to show.
            if (_valid && _card is [_, ..])
                ShowCardType(_cardType);
        });
    }

    private void DropOut()
    {
        _valid = false;
        HideCardType();
        _sitObject.GrayCard();
        _sitObject._sit.Alpha = 0.5f;
    }
}
