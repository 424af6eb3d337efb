/*
 * Declares delegate types only; TParameter, for one, announces a change through WithVoid and then
 * sends the new value through WithParam.
 */
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Framework;

/// <summary>The callback shapes that the screens and managers share.</summary>
public static class VoidDelegate
{
    public delegate void WithVoid();

    public delegate void WithGo(SceneObject go);

    public delegate void WithParams(params object[] paramList);

    /// <summary>
    /// Takes an object, so a value such as an int is boxed and the receiver must cast it back to
    /// its exact type.
    /// </summary>
    public delegate void WithParam(object param);

    public delegate void WithEvent(InputEvent data);

    public delegate void WithResult(string code, object? param);
}
