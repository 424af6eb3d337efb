namespace CardHall.Engine.UI.Layout;

/// <summary>
/// A component that places or sizes objects. It is asked once in every frame, after its children and just before drawing,
/// so it must be cheap and allocate nothing when nothing has changed.
/// </summary>
public interface IArranger
{
    void Arrange();
}
