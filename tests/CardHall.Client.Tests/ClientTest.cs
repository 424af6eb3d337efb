using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Tests;

/// <summary>
/// The base of tests marked <see cref="ClientFactAttribute"/> or <see cref="ClientTheoryAttribute"/>. An error line in the
/// client's log fails the test unless the test allowed it.
/// </summary>
public abstract class ClientTest : IDisposable
{
    protected ClientDriver Driver { get; } = new(ClientProcess.Folder);

    public virtual void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
        if (Driver.Log.UnexpectedErrors is { Count: > 0 } errors)
            Assert.Fail($"The client logged errors:\n{string.Join('\n', errors.Distinct().Take(10))}");
    }

    /// <summary>Checks that every shown label fits, and leaves a screenshot to be looked at.</summary>
    protected void Show(string screenshotName)
    {
        Driver.Screenshot(screenshotName);
        Assert.True(!Driver.CutTexts().Any(), $"Cut off in {screenshotName}: {string.Join("; ", Driver.CutTexts())}");
    }

    /// <summary>Leaves a screenshot in each language. Labels normally take theirs once, when they first show.</summary>
    /// <param name="refresh">Brings the texts that code writes into the new language.</param>
    protected void ShowInEveryLanguage(string name, Action? refresh = null)
    {
        foreach (var language in new[] { "cn", "tw", "en" })
        {
            GameData._LanguageType = language;
            HallStringManager.InitManager();
            Stage.FindAll<UILanguageStringTools>().ForEach(labels => labels.Apply());
            refresh?.Invoke();
            Show($"{name}-{language}");
        }
    }
}
