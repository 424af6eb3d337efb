using CardHall.Engine.Scenes;

namespace CardHall.Engine.Tweening;

/// <summary>Advances whatever is playing, oldest first, so that the newer of two tweens of one value is the one seen.</summary>
internal sealed class TweenRunner
{
    private readonly List<Timeline> _playing = [];

    public void Add(Timeline timeline)
    {
        if (!timeline.IsListed)
            _playing.Add(timeline);
        timeline.IsListed = true;
    }

    public void Kill(SceneObject target)
    {
        foreach (var timeline in _playing)
            timeline.KillIfOn(target);
    }

    public void KillAll() => _playing.ForEach(static timeline => timeline.Kill());

    public void Advance()
    {
        // What a callback starts has had no time yet, and waits for the next frame.
        for (int i = 0, count = _playing.Count; i < count; i++)
            _playing[i].Advance();
        _playing.RemoveAll(static timeline => !(timeline.IsListed = timeline.IsPlaying));
    }
}
