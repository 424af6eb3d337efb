using System.Xml.Linq;
using CardHall.Engine.Content.Layouts;

namespace CardHall.Engine.Animation;

/// <summary>A way out of a state: as soon as a parameter has a value or, without a parameter, at the state's end.</summary>
internal sealed record Transition(string To, string? Parameter, int Value);

/// <summary>One named animation. It lasts until its last key.</summary>
internal sealed class AnimationState
{
    public AnimationState(XElement element)
    {
        Name = element.Required("name");
        Loops = bool.Parse(element.Optional("loop") ?? "false");
        foreach (var child in element.Elements())
        {
            if (child.Name == "transition")
                Transitions.Add(child.Blame(() => ReadTransition(child)));
            else
                Tracks.Add(child.Blame(() => new Track(child)));
        }

        Length = Tracks.Select(track => track.Length).DefaultIfEmpty().Max();
    }

    public string Name { get; }

    public bool Loops { get; }

    public float Length { get; }

    public List<Track> Tracks { get; } = [];

    public List<Transition> Transitions { get; } = [];

    private static Transition ReadTransition(XElement element) =>
        new(element.Required("to"), element.Optional("when"), AnimatorController.Integer(element.Optional("is")));
}
