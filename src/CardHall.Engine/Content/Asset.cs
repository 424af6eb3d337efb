namespace CardHall.Engine.Content;

/// <summary>Something loaded from a store or made at run time: a picture, a sound, a template, a material, a text.</summary>
public abstract class Asset
{
    /// <summary>The file's name without folder and extension.</summary>
    public string Name { get; init; } = "";

    /// <summary>False once it has been released. A store then loads it afresh.</summary>
    public bool IsAlive { get; private set; } = true;

    public void Release() => IsAlive = false;

    public override string ToString() => Name;
}

/// <summary>A kind of asset that a store can load and that a layout can name by its path.</summary>
public interface ILoadable<out T>
    where T : Asset
{
    /// <summary>The ending of its files; several are separated by a bar.</summary>
    static abstract string Extension { get; }

    /// <exception cref="InvalidDataException">The file is not of this kind.</exception>
    static abstract T Load(AssetFile file);
}
