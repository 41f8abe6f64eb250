namespace Skimmer.Engine.Scene;

/// <summary>Templates registered under resource paths such as "Levels/Level2".</summary>
public sealed class Resources
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    public void Register(string path, Template template) => _templates[path] = template;

    /// <summary>The template under <paramref name="path"/>, or null when nothing is registered there.</summary>
    public Template? Load(string path) => _templates.GetValueOrDefault(path);

    public bool Contains(string path) => _templates.ContainsKey(path);
}
