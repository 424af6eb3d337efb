using CardHall.Client.Flow;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Shell;

/// <summary>Loads the scene <see cref="GameData._nextSceneName"/>, and lets it appear when the bar shows 100%.</summary>
public sealed class LoadingSceneManager : Component
{
    private const float SnapDistance = 0.01f;

    /// <summary>The landscape layout.</summary>
    public SceneObject _HengScreenPanel = null!;
    public Text barStringProgress_H = null!;
    public ScrollBar bar_H = null!;

    /// <summary>The portrait layout.</summary>
    public SceneObject _ShuScreenPanel = null!;
    public Text barStringProgress_S = null!;
    public ScrollBar bar_S = null!;

    /// <summary>How fast the bar eases towards the progress. It is full after about 4.6 / speed seconds.</summary>
    public float _loadingSpeed = 1;

    private SceneLoad? operation;
    private int _shownPercent = -1;

    private static bool IsLandscape => GameData._nextSceneScreenOrientation != 0;

    protected override void OnStart()
    {
        bar_H.Value = bar_S.Value = 0;
        var target = GameData._nextSceneName;
        if (SceneNames.IsHall(target) || SceneNames.IsLogin(target))
            GameData._nextSceneScreenOrientation = 1;
        GameData.SetSreenOrientation(GameData._nextSceneScreenOrientation);
        _HengScreenPanel.SetActive(IsLandscape);
        _ShuScreenPanel.SetActive(!IsLandscape);

        if (SceneNames.IsLoading(Stage.SceneName))
        {
            operation = SceneRoutes.Enter(target);
            operation.AllowActivation = false;
        }
    }

    protected override void OnFrame()
    {
        if (operation is null)
            return;

        var (bar, label) = IsLandscape ? (bar_H, barStringProgress_H) : (bar_S, barStringProgress_S);
        bar.Size = Approach(bar.Size, operation.Progress >= SceneLoad.Ready ? 1 : operation.Progress);
        var percent = (int)(bar.Size * 100);
        if (percent != _shownPercent)
            label.Value = $"{_shownPercent = percent}%";
        if (percent == 100)
            operation.AllowActivation = true;
    }

    private float Approach(float shown, float progress)
    {
        var next = float.Lerp(shown, progress, Math.Clamp(Clock.Delta * _loadingSpeed, 0, 1));
        return Math.Abs(progress - next) < SnapDistance ? progress : next;
    }
}
