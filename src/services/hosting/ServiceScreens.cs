namespace Plumfall.Services;

/// <summary>Opens what an outside service would draw over the game.</summary>
public static class ServiceScreens
{
    /// <summary>Makes a copy of a template that scene loads leave alone, and gives its component.</summary>
    public static T Open<T>(string path) where T : Component
    {
        Template template = Template.Find(path) ?? throw new ContentException($"There is no template content/{path}.yaml.");
        SceneObject screen = template.Instantiate();
        screen.KeepAcrossLoads();
        return screen.GetInChildren<T>() ?? throw new ContentException($"Template '{path}' has no {typeof(T).Name}.");
    }
}
