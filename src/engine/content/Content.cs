namespace Plumfall.Engine;

/// <summary>The content folder. A path is relative to it and written with '/'; that of a YAML file has no extension.</summary>
public static class Content
{
    private const string ProjectFile = "project.yaml";

    public static ProjectSettings Project => Library.Project;

    internal static ContentLibrary Library { get; private set; } = null!;

    /// <summary>The folder beside the executable, or else that of the source tree which it was built in.</summary>
    public static string FindShippedFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ProjectFile)))
            {
                return candidate;
            }
        }

        throw new ContentException($"There is no content folder beside or above {AppContext.BaseDirectory}.");
    }

    public static bool HasFile(string pathWithExtension) => Library.Files.ContainsKey(pathWithExtension);

    public static string ReadText(string pathWithExtension) => Library.ReadText(pathWithExtension);

    /// <summary>The paths, without extension and in order, of the files in and below a folder.</summary>
    public static IEnumerable<string> PathsIn(string folder, string extension = ".yaml") => Library.PathsIn(folder, extension);

    /// <summary>A YAML file as written.</summary>
    public static ContentNode Document(string path) => Library.Document(path);

    /// <summary>A YAML file with its 'extends' and 'params' worked in.</summary>
    public static ContentNode Blueprint(string path) => Library.Blueprints.Of(path);

    /// <summary>Checks that the node names a file in the folder, and gives that file's path without extension.</summary>
    public static string PathOf(ContentNode name, string folder, string extension = ".yaml") =>
        HasFile($"{folder}/{name.Text}{extension}")
            ? $"{folder}/{name.Text}"
            : throw name.Unknown($"file in {folder}/", name.Text, PathsIn(folder, extension).Select(path => path[(folder.Length + 1)..]));

    /// <summary>The one object that stands for a file in this run, so that references to it are identical.</summary>
    public static T Shared<T>(string key, Func<string, T> create) where T : class => Library.Shared(key, create);

    /// <summary>Parses the YAML files on a background thread, so that later loads find them ready.</summary>
    public static void Prewarm() => Task.Run(Library.Prewarm);

    /// <summary>The path of a scene's file, such as "scenes/Base"; none for a name that no file has.</summary>
    public static string? FindScene(string name) => Library.ScenePaths.GetValueOrDefault(name);

    internal static void Open(RuntimeOptions options) => Library = new ContentLibrary(options);
}
