/*
 * Reads an animator's parameters and states from XML and refuses a file whose parts do not fit
 * together. Load first adds all elements through TryAdd, then runs Check on the transitions, so a
 * finished controller has at least one state and no transition that leads nowhere. Animator relies
 * on this when it enters the first state.
 */
using System.Globalization;
using System.Xml.Linq;
using CardHall.Engine.Content;
using CardHall.Engine.Content.Layouts;

namespace CardHall.Engine.Animation;

/// <summary>The named animations that an <see cref="Animator"/> can play, and the parameters that switch between them.</summary>
public sealed class AnimatorController : Asset, ILoadable<AnimatorController>
{
    public static string Extension => ".xml";

    /// <summary>The integer parameters with their first values.</summary>
    internal Dictionary<string, int> Parameters { get; } = [];

    /// <summary>An animator begins in the first.</summary>
    internal OrderedDictionary<string, AnimationState> States { get; } = [];

    public static AnimatorController Load(AssetFile file)
    {
        var root = file.ReadXml();
        var controller = new AnimatorController { Name = file.Name };
        foreach (var element in root.Elements())
        {
            // TryAdd gives false for a name already taken. Parameters and states have separate
            // tables, so one of each may share a name.
            if (!element.Blame(() => controller.TryAdd(element)))
                throw element.Fault($"\"{element.Required("name")}\" is defined twice.");
        }

        // A second pass, because a transition may name a state or parameter defined further down.
        foreach (var transition in root.Descendants("transition"))
            controller.Check(transition);
        return controller.States.Count > 0 ? controller : throw root.Fault("The animator has no state.");
    }

    /// <summary>
    /// A missing attribute counts as 0, for a parameter's first value and a transition's "is"
    /// alike.
    /// </summary>
    internal static int Integer(string? text) => int.Parse(text ?? "0", CultureInfo.InvariantCulture);

    private bool TryAdd(XElement element) => element.Name.LocalName switch
    {
        "parameter" => Parameters.TryAdd(element.Required("name"), Integer(element.Optional("value"))),
        "state" => States.TryAdd(element.Required("name"), new AnimationState(element)),
        _ => throw new FormatException($"<{element.Name}> is neither a parameter nor a state."),
    };

    private void Check(XElement transition)
    {
        if (transition.Required("to") is var state && !States.ContainsKey(state))
            throw transition.Fault($"There is no state \"{state}\".");
        // Without "when" there is nothing to look up: the transition waits for the state's end.
        if (transition.Optional("when") is { } parameter && !Parameters.ContainsKey(parameter))
            throw transition.Fault($"There is no parameter \"{parameter}\".");
    }
}
