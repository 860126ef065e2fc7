using System.Reflection;

namespace Plumfall.Engine;

/// <summary>A rule over the content as a whole. The content check finds the classes that implement it by itself.</summary>
public interface IContentRule
{
    /// <summary>May also throw a <see cref="ContentException"/>.</summary>
    IEnumerable<string> FindProblems();
}

/// <summary>
/// Builds every asset, scene and template without running a hook, and lists each mistake. It keeps to the thread that runs it:
/// what it loads and makes stays its own, so that it can run beside a game as well as in a run of its own.
/// </summary>
public sealed class ContentCheck
{
    // Per thread ([ThreadStatic]), so that what the game's own threads read and build meanwhile is neither noticed nor shared.
    [ThreadStatic]
    private static ContentCheck? _running;

    private readonly Queue<(object Target, ContentNode Place)> _unexamined = new();
    private readonly HashSet<string> _builtTemplates = [];
    private readonly SortedSet<string> _problems = new(StringComparer.Ordinal);
    private readonly AssetStore _assets = new();
    private readonly Dictionary<(Type, string), object> _made = [];

    /// <summary>Whether the calling thread runs a check.</summary>
    internal static bool IsRunning => _running != null;

    /// <summary>The assets of the check that the calling thread runs, which none of the game's objects refers to.</summary>
    internal static AssetStore? Assets => _running?._assets;

    /// <summary>What the check on the calling thread made for a file (<see cref="Content.Shared"/>), kept from the game's own.</summary>
    internal static Dictionary<(Type, string), object>? Made => _running?._made;

    public static IReadOnlyCollection<string> Run()
    {
        var check = _running = new ContentCheck();
        try
        {
            check.CheckEverything();
            return check._problems;
        }
        finally
        {
            _running = null;
        }
    }

    /// <summary>
    /// Checks all the content on a thread of its own while the game plays, for the mistakes that only some later level or
    /// screen would meet. It gives each mistake once.
    /// </summary>
    public static Task<IReadOnlyCollection<string>> RunBeside() => Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning);

    /// <summary>Loads each item, and gives the content mistakes that this meets.</summary>
    public static List<string> ProblemsOf<T>(IEnumerable<T> items, Action<T> load)
    {
        List<string> problems = [];
        foreach (T item in items)
        {
            try
            {
                load(item);
            }
            catch (ContentException exception)
            {
                problems.Add(exception.Message);
            }
        }

        return problems;
    }

    /// <summary>Tells a running check of something that was read from content.</summary>
    internal static void Notice(object target, ContentNode place) => _running?._unexamined.Enqueue((target, place));

    private static bool NeedsArguments(string path) =>
        ProblemsOf([path], file => Content.Blueprint(file)).Count == 0
        && Content.Library.Document(path)["params"]?.Entries.Any(parameter => parameter.Value.IsNull) == true;

    private void CheckEverything()
    {
        ContentLibrary library = Content.Library;
        AssetStore assets = _assets;
        Attempt(() => assets.Entries.Keys.ToList().ForEach(name => Attempt(() => assets.Load(name))));
        Attempt(() => Content.Project.Resources.Values.ToList().ForEach(path => Attempt(() => path.As<Template>())));
        foreach ((string name, string path) in library.ScenePaths)
        {
            Attempt(() => ObjectBuilder.Build(Content.Blueprint(path), name, isUi: false));
        }

        // What others extend, or what needs arguments, may refer to objects around it, so it was checked where it is used.
        library.ObjectFiles.ToList().ForEach(path => Attempt(() => Content.Blueprint(path)));
        foreach (string path in library.ObjectFiles.Where(path => !library.Blueprints.IsExtended(path) && !NeedsArguments(path)))
        {
            Attempt(() => Build(Template.Find(path)!));
        }

        foreach (Type rule in library.Types.All.Where(type => type.IsAssignableTo(typeof(IContentRule))))
        {
            Attempt(() => _problems.UnionWith(((IContentRule)Activator.CreateInstance(rule, nonPublic: true)!).FindProblems()));
        }
    }

    private void Attempt(Action step)
    {
        do
        {
            try
            {
                step();
            }
            catch (ContentException exception)
            {
                _problems.Add(exception.Message);
            }

            step = ExamineNext;
        }
        while (_unexamined.Count > 0);
    }

    private void ExamineNext()
    {
        (object target, ContentNode place) = _unexamined.Dequeue();
        if (target is Template template)
        {
            Build(template);
            return;
        }

        IEnumerable<string> ofFields =
            from member in ContentMember.AllOf(target.GetType()).Values
            from rule in member.Info.GetCustomAttributes<FieldCheckAttribute>()
            let value = member.Get(target)
            where value != null
            from problem in rule.FindProblems(value)
            select $"'{member.Name}': {problem}";
        IEnumerable<string> own = (target as EngineObject)?.FindProblems() ?? [];
        _problems.UnionWith(own.Concat(ofFields).Select(problem => $"{place}: {target.GetType().Name}: {problem}"));
    }

    private void Build(Template template)
    {
        if (template.Path == null || _builtTemplates.Add(template.Path))
        {
            template.Build();
        }
    }
}
