namespace TeenPattiBase_50000100;

// What the steps of a hand put up over the table, and the one place where each step takes down what is not its own. A step
// may come late, twice or out of turn, and the one before it may have been unreadable: nothing that an earlier step put up
// may stand over a later one.
public sealed partial class TeenPattiUIManager
{
    private Overlay[]? _overlays;

    /// <summary>The steps of a hand, numbered as a snapshot numbers them.</summary>
    private enum HandStep
    {
        Standby,
        Countdown,
        Start,
        Boot,
        Deal,
        Turn,
        SideShow,
        Compare,
        End,
    }

    /// <summary>
    /// Each overlay with the steps to which it belongs. A step that puts one up again replaces it itself: a countdown restarts
    /// the count, a turn passes the ring and offers the controls only to the player on turn, a request asks only the one asked.
    /// </summary>
    private Overlay[] Overlays => _overlays ??=
    [
        new(StopCountDown, HandStep.Countdown),
        new(HideStartBanner, HandStep.Start),
        new(() => _seeBtn.Owner.SetActive(false), HandStep.Deal, HandStep.Turn, HandStep.SideShow, HandStep.Compare),
        new(HideCommandBtn, HandStep.Turn),
        new(HideSideShowBtn, HandStep.SideShow),
        new(StopTurnRings, HandStep.Turn, HandStep.SideShow, HandStep.Compare),
        new(_compare.TakeDown, HandStep.Turn, HandStep.SideShow, HandStep.Compare),
        new(TakeDownOutcome, HandStep.End),
    ];

    /// <summary>Called first by the handler of every step, and by a snapshot with the step that it restores.</summary>
    private void BeginStep(HandStep step, bool isSnapshot = false)
    {
        // What the hand before has still pending, such as the marks of a side show, must not land on this one.
        if (isSnapshot || step <= HandStep.Deal)
            Data.HandSteps++;
        foreach (var overlay in Overlays)
        {
            if (!overlay.Steps.Contains(step))
                overlay.TakeDown();
        }
    }

    private void StopTurnRings() => _sitList.ForEach(seat => seat.HideCDMask());

    private sealed record Overlay(Action TakeDown, params HandStep[] Steps);
}
