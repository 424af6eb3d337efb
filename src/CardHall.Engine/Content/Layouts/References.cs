/*
 * Resolves textual references against live scene objects, so those objects must exist first.
 * FindObject follows a path from the owner or searches by name through Nearest. FindComponent
 * picks a component on the object found, and FindOperation binds a method of such a component to
 * an action.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Content.Layouts;

/// <summary>Follows a layout's references from one object to another.</summary>
internal static partial class References
{
    /// <summary>A path from the owner. One that begins "#Name" starts at the nearest object of that name instead.</summary>
    public static SceneObject FindObject(SceneObject? owner, string path)
    {
        // With a null owner, only a "#Name" path can succeed, by way of the stage's roots.
        var found = path.StartsWith('#') ? Nearest(owner, path[1..]) : owner?.Find(path);
        return found ?? throw new FormatException($"There is no object \"{path}\" from {owner}.");
    }

    public static Component FindComponent(SceneObject? owner, string path, Type type) =>
        FindObject(owner, path).Components.FirstOrDefault(type.IsInstanceOfType)
        ?? throw new FormatException($"\"{path}\" has no {type.Name}.");

    /// <summary>Binds "path:Component.Method" or "path:Component.Method(argument)".</summary>
    public static Action FindOperation(SceneObject? owner, string text, ValueReader values)
    {
        if (Operation().Match(text) is not { Success: true, Groups: var groups })
            throw new FormatException($"\"{text}\" is not \"path:Component.Method\".");

        var type = World.Current.Host.Components.Find(groups["component"].Value);
        var target = FindComponent(owner, groups["path"].Value, type);
        var argumentCount = groups["argument"].Success ? 1 : 0;
        // Overloads are told apart by their number of parameters alone, not by type.
        var method = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(method => method.Name == groups["method"].Value && method.GetParameters().Length == argumentCount)
            ?? throw new FormatException($"{type.Name} has no such operation: {text}.");
        // The argument is resolved once, at binding: bad text fails here, and each call passes the
        // same value.
        var arguments = Array.ConvertAll(
            method.GetParameters(), parameter => values.Read(parameter.ParameterType, groups["argument"].Value)(owner));
        // The flag lets the method's own exception through without a TargetInvocationException
        // around it.
        return () => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>
    /// "#Menu/Start:Ui.Button.Press(2)" splits into "#Menu/Start", "Ui.Button", "Press" and "2".
    /// The last dot before the method separates it, and empty parentheses do not match.
    /// </summary>
    [GeneratedRegex(@"^(?<path>[^:]+):(?<component>[\w.]+)\.(?<method>\w+)(\((?<argument>.+)\))?$")]
    private static partial Regex Operation();

    /// <summary>
    /// Searches the owner's subtree, then that of each ancestor, then the roots. The first object
    /// with the name is final: no other is tried if the rest of the path fails.
    /// </summary>
    private static SceneObject? Nearest(SceneObject? owner, string path)
    {
        var steps = path.Split('/', 2);
        // The newest roots come first: while a scene is built, the one that it replaces is still there.
        var start = Ancestry(owner).Concat(Stage.Roots.Reverse())
            .SelectMany(scope => scope.Subtree())
            .FirstOrDefault(candidate => candidate.Name == steps[0]);
        return steps.Length == 1 ? start : start?.Find(steps[1]);
    }

    /// <summary>
    /// Yields the scope itself first, then its parents outwards; nothing for null.
    /// </summary>
    private static IEnumerable<SceneObject> Ancestry(SceneObject? scope)
    {
        for (; scope is not null; scope = scope.Parent)
            yield return scope;
    }
}
