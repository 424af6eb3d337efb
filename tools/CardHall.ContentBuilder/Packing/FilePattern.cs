using System.IO.Enumeration;
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;

namespace CardHall.ContentBuilder.Packing;

/// <summary>The "files" of a rule: a path of the built content in which one star stands for anything, folders included.</summary>
internal static class FilePattern
{
    /// <summary>The matching products in order of name, each with what the star stood for. There may be none.</summary>
    public static IEnumerable<(Product Product, string Starred)> Match(this ContentBuild build, XElement rule)
    {
        var pattern = rule.Required("files").Split('*');
        if (pattern.Length > 2)
        {
            throw ContentException.At(rule, "A pattern has at most one star.");
        }

        return build.Products
            .Where(product => FileSystemName.MatchesSimpleExpression(rule.Required("files"), product.Name, ignoreCase: false))
            .OrderBy(product => product.Name, StringComparer.Ordinal)
            .Select(product => (product, pattern is [var head, var tail] ? product.Name[head.Length..^tail.Length] : ""));
    }

    /// <summary>Plans what a rule file at the content's root asks for; without the file, nothing.</summary>
    public static List<Product> FromRules(this ContentBuild build, string name, Func<SourceFile, IEnumerable<Product>> plan)
    {
        List<Product> products = [];
        if (build.Products.FirstOrDefault(product => product.Name == name)?.Source is { } rules)
        {
            build.Attempt(rules, () => products.AddRange(plan(rules)));
        }

        return products;
    }

    public static string Required(this XElement rule, string attribute) =>
        (string?)rule.Attribute(attribute) ?? throw ContentException.At(rule, $"<{rule.Name}> needs \"{attribute}\".");
}
