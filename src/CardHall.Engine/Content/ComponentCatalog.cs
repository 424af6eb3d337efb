using System.Reflection;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Content;

/// <summary>The component classes that layouts may name: the engine's own and those of the given assemblies.</summary>
public sealed class ComponentCatalog(params Assembly[] assemblies)
{
    private readonly ILookup<string, Type> _byName = assemblies
        .Prepend(typeof(Component).Assembly)
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !type.ContainsGenericParameters)
        .ToLookup(type => type.Name);

    /// <summary>
    /// The class of that name. Where several share it, the name must bring as much of its namespace as tells them apart.
    /// </summary>
    /// <exception cref="FormatException">There is none, or more than one.</exception>
    public Type Find(string name) =>
        _byName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => $".{type.FullName}".EndsWith($".{name}", StringComparison.Ordinal))
            .ToList() switch
        {
            [var only] => only,
            [] => throw new FormatException($"There is no component {name}."),
            var several => throw new FormatException($"{name} may mean {string.Join(" or ", several)}."),
        };
}
