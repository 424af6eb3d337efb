using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI;

/// <summary>While it is enabled, the controls of its canvas catch the pointer. Otherwise the pointer passes through.</summary>
public sealed class Raycaster : Component;
