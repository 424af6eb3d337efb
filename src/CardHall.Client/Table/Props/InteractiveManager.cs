/*
 * Puts thrown props on the table and clears them away. ShowProp has CreatProp build the prop at
 * the origin, flies it for 0.3 seconds and then starts PropItem.Play, whose end calls back
 * RemovePropItem. _propItem holds the props on show; one with incomplete resources is destroyed
 * before it gets there.
 */
using System.Numerics;
using CardHall.Client.Resources;
using CardHall.Engine.Audio;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.Tweening;

namespace CardHall.Client.Table.Props;

/// <summary>Shows the props that players throw at each other.</summary>
public sealed class InteractiveManager : Component
{
    public static InteractiveManager _instance = null!;

    public List<SceneObject> _propItem = [];

    /// <summary>Flies a prop between two world points and plays it there. One without its resources is not shown.</summary>
    public void ShowProp(int itemId, Vector3 origin, Vector3 destination, SceneObject parent)
    {
        if (CreatProp(itemId, origin, parent) is { } prop)
            prop.TweenPosition(destination, 0.3f).WithEase(Ease.Linear).Then(prop.Require<PropItem>().Play);
    }

    public SceneObject? CreatProp(int itemId, Vector3 position, SceneObject parent)
    {
        if (ResourcesManager.Instance.GetIniTemplateResourceByName("PropItem", parent) is not { } prop)
            return null;
        prop.LocalScale = new Vector3(0.5f, 0.5f, 0);
        prop.Position = position;
        // Only the sound goes: the animation still lasts as long as the clip, whose length
        // PropItem reads for itself.
        if (Settings.GetString("effect").Equals("false", StringComparison.OrdinalIgnoreCase))
            prop.Require<AudioSource>().Enabled = false;

        var item = prop.Add<PropItem>();
        item.Initialization(itemId, RemovePropItem);
        if (!item.IsComplete)
        {
            prop.Destroy();
            return null;
        }

        _propItem.Add(prop);
        return prop;
    }

    public void RemovePropItem(SceneObject prop)
    {
        // A prop that RemoveAllPropItem has already taken out is not found here, so it is not
        // destroyed twice.
        if (_propItem.Remove(prop))
            prop.Destroy();
    }

    public void RemoveAllPropItem()
    {
        _propItem.ForEach(prop => prop.Destroy());
        _propItem.Clear();
    }

    protected override void OnWake()
    {
        // A living instance keeps its place; a newcomer takes it only when there is none.
        if (_instance is not { IsAlive: true })
            _instance = this;
    }
}
