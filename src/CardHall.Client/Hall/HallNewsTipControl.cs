using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Hall;

/// <summary>The news ticker. Its players and amounts are made up.</summary>
public sealed class HallNewsTipControl : Component
{
    private const float SecondsPerTip = 8;

    public Text _tipsText = null!;
    public SceneObject? _tipsRoot;

    public void StartPlayTips()
    {
        // Hiding and showing the text restarts the effect that brings it in.
        _tipsText.Owner.SetActive(false);
        _tipsText.Value = HallStringManager.GetString($"newsTip{Draw(1, 3)}")
            .Replace("*****", $"{Draw(1, 8)}**{Draw(134, 985)}", StringComparison.Ordinal)
            .Replace("#", Draw(2, 999), StringComparison.Ordinal);
        _tipsText.Owner.SetActive(true);
    }

    protected override void OnStart()
    {
        _tipsText.Owner.SetActive(false);
        CallRepeating(0, SecondsPerTip, StartPlayTips);
    }

    private static string Draw(int least, int most) => Amount.Write(Random.Shared.Next(least, most + 1));
}
