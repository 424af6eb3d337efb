namespace CardHall.Client.Shell;

/// <summary>The scenes, apart from the tables, which bear their game's id. "_HF" scenes are updatable content.</summary>
public static class SceneNames
{
    public const string First = "first";
    public const string Update = "update";
    public const string Login = "login";
    public const string LoginHF = "login_HF";
    public const string Loading = "loading";
    public const string LoadingHF = "loading_HF";
    public const string Hall = "hall";
    public const string HallHF = "hall_HF";

    public static bool IsLogin(string scene) => scene is Login or LoginHF;

    public static bool IsLoading(string scene) => scene is Loading or LoadingHF;

    public static bool IsHall(string scene) => scene is Hall or HallHF;
}
