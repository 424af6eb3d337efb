using System.Numerics;
using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Engine.Audio;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;

namespace CardHall.Client.Table.Props;

/// <summary>One thrown prop: an icon while it flies, then an animation that lasts as long as its sound.</summary>
public sealed class PropItem : Component
{
    public int _itemId;
    public Image _image = null!;
    public IReadOnlyList<Sprite> _sprites = [];
    public Sprite? _icon;
    public AudioClip? _audioClip;
    public AudioSource _audioSource = null!;
    public float duration;
    public Action<SceneObject>? _callBack;

    public bool IsComplete => _icon is not null && _audioClip is not null && _sprites.Count > 0;

    /// <param name="callBack">Told when the animation has ended.</param>
    public void Initialization(int id, Action<SceneObject> callBack)
    {
        (_itemId, _callBack) = (id, callBack);
        _image = Owner.Child<Image>("Image");
        _audioSource = Owner.Require<AudioSource>();
        GetResource();
        duration = _audioClip?.Length ?? 0;
        _image.Sprite = _icon;
    }

    public void GetResource()
    {
        var id = Amount.Write(_itemId);
        _sprites = ResourcesManager.Instance.GetSpriteArrayResourceByName($"PropSprite_{id}") ?? [];
        _audioClip = ResourcesManager.Instance.GetAudioClipResourceByName($"PropAudio_{id}");
        _icon = ResourcesManager.Instance.GetSpriteResourceByName($"PropIcon_{id}");
    }

    public void Play()
    {
        Owner.LocalScale = new Vector3(2, 2, 0);
        _audioSource.PlayOneShot(_audioClip);
        StartRoutine(PlayAnimation());
    }

    private IEnumerable<Wait> PlayAnimation()
    {
        // Each wait is measured from the start, or the pictures would fall behind the sound by part of a frame each.
        var start = Clock.Now;
        foreach (var (frame, sprite) in _sprites.Index())
        {
            _image.Sprite = sprite;
            yield return Wait.Seconds(start + (duration * (frame + 1) / _sprites.Count) - Clock.Now);
        }

        _callBack?.Invoke(Owner);
    }
}
