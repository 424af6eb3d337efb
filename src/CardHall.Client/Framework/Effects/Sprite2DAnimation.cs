/*
 * Advances a frame index by elapsed time and puts the matching sprite on the object's surface.
 * OnStart finds the surface and applies the automatic settings; OnFrame gathers time and calls
 * Step, which moves in the direction of Foward and wraps or pauses at an end. The play controls
 * change only the flags that these two read, while Stop and Rewind also show the first frame.
 */
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Framework.Effects;

/// <summary>Shows a list of sprites one after another on its object's image or shape.</summary>
public sealed class Sprite2DAnimation : Component
{
    public ISpriteSurface? ImageSource;
    public List<Sprite> SpriteFrames = [];
    public int mCurFrame;
    public float mDelta;
    public float FPS = 5;
    public bool IsPlaying;
    public bool Foward = true;
    public bool AutoPlay;
    public bool Loop;
    public bool AutoDestory;
    public float AutoDestoryDelay;

    public int FrameCount => SpriteFrames.Count;

    public void Play() => (IsPlaying, Foward) = (true, true);

    public void PlayReverse() => (IsPlaying, Foward) = (true, false);

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop()
    {
        SetSprite(mCurFrame = 0);
        Pause();
    }

    public void Rewind()
    {
        SetSprite(mCurFrame = 0);
        Play();
    }

    /// <summary>
    /// Looks the surface up itself when called before OnStart has stored it. The index must lie
    /// within SpriteFrames, so Stop and Rewind need at least one sprite.
    /// </summary>
    public void SetSprite(int idx) => (ImageSource ?? Owner.Require<ISpriteSurface>()).Sprite = SpriteFrames[idx];

    public void DestorySelf() => Owner.Destroy();

    protected override void OnStart()
    {
        ImageSource = Owner.Require<ISpriteSurface>();
        IsPlaying = AutoPlay;
        // Automatic play runs forward whatever Foward was; without it the chosen direction stays.
        Foward |= AutoPlay;
        if (AutoDestory)
            CallAfter(AutoDestoryDelay, DestorySelf);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || FrameCount == 0)
            return;

        mDelta += Clock.Delta;
        // At 5 FPS a step needs more than 0.2 seconds; at 0 FPS the limit is infinite and no step
        // comes.
        if (mDelta > 1 / FPS)
            Step();
    }

    private void Step()
    {
        // Drops the surplus time, so a long frame advances one sprite and does not catch up.
        mDelta = 0;
        // At most one place beyond either end, so that the opposite direction finds a frame however often this one was tried.
        mCurFrame = Math.Clamp(mCurFrame + (Foward ? 1 : -1), -1, FrameCount);
        // With 4 sprites, a forward step from 3 gives 4: without Loop the last sprite stays and
        // play pauses, with Loop the index becomes 0.
        var beyond = mCurFrame < 0 || mCurFrame == FrameCount;
        if (beyond && !Loop)
        {
            Pause();
            return;
        }

        if (beyond)
            mCurFrame = mCurFrame < 0 ? FrameCount - 1 : 0;
        SetSprite(mCurFrame);
    }
}
