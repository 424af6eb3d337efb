namespace CardHall.Client.Framework;

/// <summary>The base of interface panels.</summary>
public abstract class TUIBehaviour : TBehaviour
{
    /// <summary>Looks up the panel's children by their paths and binds its buttons.</summary>
    public abstract void FindChild();

    /// <summary>Makes the panel cover its parent exactly.</summary>
    public void ResetRect()
    {
        Owner.LocalScale = Vector3.One;
        Owner.Stretch();
    }
}
