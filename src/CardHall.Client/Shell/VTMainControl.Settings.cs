namespace CardHall.Client.Shell;

public partial class VTMainControl
{
    /// <summary>The address of the base data; empty until start-up.</summary>
    public static string _baseURL = "";
}
