/*
 * Picks which virtual method a component's Dispatch runs; some values share one.
 */
namespace CardHall.Engine.Scenes;

internal enum Hook
{
    Wake,
    Enable,
    Start,
    Frame,
    Disable,
    Destroy,
    Quit,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
}
