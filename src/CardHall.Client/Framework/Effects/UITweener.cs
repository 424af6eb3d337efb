using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using TFrameWork.Tools;

namespace CardHall.Client.Framework.Effects;

public enum TweenPlayType
{
    None = 0,
    OnEnablePlay = 1,
    onClickPlay = 2,
}

/// <summary>One tween that a layout describes. It plays when its object is shown, or when a control asks.</summary>
public class UITweener : Component
{
    public Ease easeType = Ease.Linear;
    public bool Isloop;

    /// <summary>The number of passes when <see cref="Isloop"/> is set; -1 never ends.</summary>
    public int loops;
    public LoopKind loopType = LoopKind.Restart;
    public float Delay;
    public float DuraTime = 1;
    public TweenPlayType playType;
    public Tween? tween;
    public CallBack? Finished;

    private Tween? _playedOnEnable;

    public bool isPlaying => tween is { IsPlaying: true };

    /// <summary>Makes the tween without playing it.</summary>
    public void Init()
    {
        if (tween is not null)
            return;

        CreatTween();
        SetTween();
        tween?.Pause();
    }

    public void PlayForward()
    {
        Init();
        tween?.PlayForward();
    }

    public virtual void CreatTween()
    {
    }

    public virtual void SetTween()
    {
        tween?.WithDelay(Delay).WithEase(easeType).Then(OnFinished);
        if (Isloop)
            tween?.WithLoops(loops, loopType);
    }

    public virtual void PlayReverse()
    {
        Init();
        tween?.PlayBackwards();
    }

    public virtual void ResetToBeginning()
    {
    }

    public void OnFinished()
    {
        var finished = tween;
        Finished?.Invoke();
        // The callback may have started the next move.
        if (!Isloop && tween == finished)
            tween = null;
    }

    public void AddOnFinished(CallBack call) => Finished = call;

    public void ClearOnFinished() => Finished = null;

    public void SetTimeScale(int time) =>
        (tween ?? throw new InvalidOperationException($"{Owner.Path} has no tween to scale.")).TimeScale = time;

    protected override void OnEnable()
    {
        if (playType != TweenPlayType.OnEnablePlay)
            return;

        if (tween is null)
        {
            // A new tween starts from wherever the object is, and a spinner that was hidden half way would jump ever after.
            _playedOnEnable?.Rewind();
            PlayForward();
        }
        else if (!tween.IsPlaying)
        {
            tween.Restart();
        }

        _playedOnEnable = tween;
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
    }
}
