using CardHall.Engine.Scenes;

namespace CardHall.Client.HallWindows.Personal;

/// <summary>A marker that a layout may put on an object. It has no behaviour.</summary>
public sealed class PersonHelperControl : Component;
