using CardHall.Client.Hall;
using CardHall.Engine.Scenes;

namespace CardHall.Client.HallWindows;

/// <summary>A window that finds its children as soon as it has been attached.</summary>
public abstract class PopUpWindow : GameWindowUniversal
{
    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        FindChild();
    }
}
