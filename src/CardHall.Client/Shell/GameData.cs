using System.Globalization;
using CardHall.Client.Framework;
using CardHall.Engine.Services;

namespace CardHall.Client.Shell;

public enum GameProcessEnum
{
    root = 0,
    login = 1,
    hall = 2,
    gaming = 3,
}

/// <summary>What more than one screen must know about the running app.</summary>
public static class GameData
{
    /// <summary>"en", "cn" (simplified Chinese) or "tw" (traditional Chinese).</summary>
    public static string _LanguageType = "cn";

    public static GameBaseData? _gameBaseData;

    /// <summary>The game-bundle check: "0" not yet known, "1" complete, "-1" the last download failed.</summary>
    public static string _checkNetResOK = "0";

    public static bool _isFirstUpdate;
    public static bool _isTwiceUpdate;
    public static GameProcessEnum _nowGameProcess = GameProcessEnum.root;

    /// <summary>Replaced whole, possibly from a worker thread.</summary>
    public static volatile List<GameListInfo>? _GameListInfoList;

    public static bool _isAutoOpenedNoticeWindow;

    /// <summary>The scene that the loading screen opens next.</summary>
    public static string _nextSceneName = "";

    /// <summary>0 portrait, anything else landscape.</summary>
    public static int _nextSceneScreenOrientation;

    /// <summary>The longest talk message; -1 for no limit.</summary>
    public static int _talkLimitLenth = -1;

    /// <summary>The coins that a player needs in order to talk.</summary>
    public static int _talkCoin;

    /// <summary>Told the canvas's reference resolution after every change of orientation.</summary>
    public static Action<Vector2>? _setSreenOrientationDele;

    public static string NextSceneName
    {
        get => _nextSceneName;
        set => _nextSceneName = value;
    }

    /// <summary>The first game with that id. If there is none, an error is logged.</summary>
    public static GameListInfo? Get_GameInfoByGameID(string gameID)
    {
        var game = _GameListInfoList?.Find(listed => listed.gameID == gameID);
        if (game is null)
            Log.Error($"没有查到指定的游戏ID信息 : {gameID}");
        return game;
    }

    /// <param name="screenState">0 portrait, anything else landscape.</param>
    public static void SetSreenOrientation(int screenState)
    {
        App.Orientation = screenState == 0 ? Orientation.Portrait : Orientation.Landscape;
        _setSreenOrientationDele?.Invoke(GetScreenOrentationVec2(screenState));
    }

    public static Vector2 GetScreenOrentationVec2(int screenState) => screenState == 0 ? new(1024, 576) : new(1600, 900);

    /// <summary>Rounds to two decimals, ties to even.</summary>
    public static double DoubleTranslate2GameDouble(double origin) => Math.Round(origin * 100, MidpointRounding.ToEven) / 100;

    public static string DoubleStringTranslate2GameDoubleString(string origin) =>
        Amount.Write(DoubleTranslate2GameDouble(double.Parse(origin, CultureInfo.InvariantCulture)));
}
