using CardHall.Engine.Content;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Resources;

/// <summary>A list of named templates, which a subclass fills in <see cref="AddTemplate"/>.</summary>
public class TemplateManager : Component
{
    public static TemplateManager? _Init;

    public string _resourcesRootPath = "";
    public List<TemplateStruct> _TemplateStructArray = [];

    public virtual void Initialization()
    {
        _Init = this;
        AddTemplate();
    }

    public virtual void AddTemplate() => _TemplateStructArray = [];

    public Template? GetTemplateObj(string name) => Named(name).LastOrDefault();

    /// <summary>Instantiates every template of that name and returns the last instance.</summary>
    public SceneObject? GetInitTemplateObj(string name) =>
        Named(name).ConvertAll(template => template.Instantiate()).LastOrDefault();

    private List<Template> Named(string name) =>
        [.. _TemplateStructArray.Where(entry => entry._templateName == name).Select(entry => entry._templateObj)];

    public record struct TemplateStruct(string _templateName, Template _templateObj);
}
