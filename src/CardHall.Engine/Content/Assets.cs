namespace CardHall.Engine.Content;

public static class Assets
{
    /// <summary>The content that ships with the app.</summary>
    public static AssetStore BuiltIn => World.Current.BuiltIn;
}
