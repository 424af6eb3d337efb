using System.CommandLine;
using CardHall.Engine.Services;

namespace CardHall.Desktop.Commands;

/// <summary>The folder in which the client and the local back end keep what lasts between runs.</summary>
internal sealed class DataFolderOption : Option<string>
{
    public DataFolderOption(string description)
        : base("--data-dir")
    {
        Description = description;
        HelpName = "folder";
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "CardHall");
    }

    /// <summary>Where the local back end keeps its database within a data folder.</summary>
    public static string BackEndFolder(string dataFolder) => Path.Combine(dataFolder, DataFolder.BackEnd);

    /// <summary>The chosen folder's full path. The folder is made if it is missing.</summary>
    public string Prepare(ParseResult arguments)
    {
        var folder = arguments.GetRequiredValue(this);
        try
        {
            return Directory.CreateDirectory(folder).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The data folder \"{folder}\" cannot be used: {error.Message}");
        }
    }
}
