/*
 * Times a turn with a ring that empties while its colour runs from green through yellow to red.
 * Command resets the ring and starts FillAmount, whose three tweens move the ring while the
 * routine itself only times the beeps on the player's own seat. HideCDMask stops tweens and
 * routine alike and restores the full green ring.
 */
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace TeenPattiBase_50000100;

// The ring that runs down around the head of the player on turn.
public sealed partial class SitObject
{
    private const int Beeps = 3;

    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Yellow = new(1, 0.92f, 0.016f);
    private static readonly Color Red = new(1, 0, 0);

    public Image _cdMask = null!;

    private Routine? ie;
    private Tween? tw1;
    private Tween? tw2;
    private Tween? tw3;

    /// <param name="leftTime">The seconds that the server allows.</param>
    public void Command(float leftTime)
    {
        HideCDMask();
        // The ring runs out early by the safety margin. A time no longer than the margin is used
        // whole, so the subtraction cannot leave zero or less.
        var margin = leftTime > TeenPattiUIManager.SafetySeconds ? TeenPattiUIManager.SafetySeconds : 0;
        ie = StartRoutine(FillAmount(leftTime - margin));
    }

    public void UnCommand() => HideCDMask();

    public void HideCDMask()
    {
        KillTween();
        ie?.Stop();
        _cdMask.Owner.SetActive(false);
        _cdMask.FillAmount = 1;
        _cdMask.Color = Green;
    }

    private void KillTween()
    {
        tw1?.Kill();
        tw2?.Kill();
        tw3?.Kill();
    }

    private IEnumerable<Wait> FillAmount(float seconds)
    {
        _cdMask.Owner.SetActive(true);
        tw1 = _cdMask.TweenColor(Yellow, seconds / 2);
        tw2 = _cdMask.TweenColor(Red, seconds / 2).WithDelay(seconds / 2);
        tw3 = _cdMask.TweenFill(0, seconds).WithEase(Ease.Linear)
            .Then(() => TeenPattiRootManager._init._uiManager.CommandBtnEnable(false));
        if (!_isPlayerSelf)
            yield break;

        // With 12 seconds the beeps come at 9, 10 and 11; with 3 or fewer the first comes at once.
        if (seconds > Beeps)
            yield return Wait.Seconds(seconds - Beeps);
        for (var beep = 0; beep < Beeps; beep++)
        {
            TeenPattiAudioManager._instance.Play2(ClipName.CountDown);
            yield return Wait.Seconds(1);
        }
    }
}
