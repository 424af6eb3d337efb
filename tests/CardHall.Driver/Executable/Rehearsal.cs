namespace CardHall.Driver.Executable;

public static class Rehearsal
{
    /// <summary>Waits until a control can be pressed and has come to rest, notes its look, and presses it.</summary>
    public static Landmark Rehearse(this ClientDriver driver, string path)
    {
        driver.WaitUntil(() => driver.CanPress(path), seconds: 120, what: path);
        driver.Advance(1.5);
        driver.WaitUntil(() => driver.CanPress(path), what: path);
        var landmark = Landmark.Of(driver, driver.Find(path));
        driver.Press(path);
        return landmark;
    }
}
