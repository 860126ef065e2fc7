/*
 * Finds scene objects, and the components on them, by paths written in content. Resolve gets the
 * object from FindObject and then picks what the wanted type asks for. FindObject takes a path
 * step by step and leaves the search for a leading name to FindNearest, which Operation also uses
 * with a test of its own.
 */
namespace Plumfall.Engine;

/// <summary>
/// Resolves a reference to a scene object. "." is the object itself, ".." its parent; a name means the nearest object
/// of that name: first below the referring object, then below its parent, and so on. "A/B" goes on to a child.
/// </summary>
internal static class References
{
    public static object Resolve(Type type, ContentNode node, SceneObject? scope)
    {
        SceneObject target = FindObject(node.Text, node, scope);
        // The transform is tried before the components, and of several fitting components the
        // first is taken.
        object? found = type == typeof(SceneObject) ? target
            : type.IsInstanceOfType(target.Transform) ? target.Transform
            : target.Components.FirstOrDefault(type.IsInstanceOfType);
        return found ?? throw node.Error($"'{target.Path}' has no {type.Name}");
    }

    public static SceneObject FindObject(string path, ContentNode place, SceneObject? scope)
    {
        SceneObject current = scope ?? throw place.Error("only a scene or a template can refer to a scene object");
        string[] steps = path.Split('/');
        for (int i = 0; i < steps.Length; i++)
        {
            string step = steps[i];
            // Only the first step searches outwards; later names go through Find on the object
            // reached so far. A step that yields null, such as ".." on a root, ends in the error,
            // which suggests names from the whole tree for the first step.
            current = step switch
            {
                "." => current,
                ".." => current.Parent,
                _ when i == 0 => FindNearest(current, candidate => candidate.Name == step),
                _ => current.Find(step),
            } ?? throw place.Unknown("object", step, NamesBelow(i == 0 ? RootOf(current) : current));
        }

        return current;
    }

    /// <summary>
    /// Searches breadth first, beginning with the scope itself, then climbs a parent at a time;
    /// null means that the whole tree has no match.
    /// </summary>
    public static SceneObject? FindNearest(SceneObject scope, Func<SceneObject, bool> matches)
    {
        Queue<SceneObject> pending = new();
        SceneObject? searched = null;
        for (SceneObject? top = scope; top != null; (searched, top) = (top, top.Parent))
        {
            pending.Enqueue(top);
            while (pending.TryDequeue(out SceneObject? candidate))
            {
                if (matches(candidate))
                {
                    return candidate;
                }

                for (int i = 0; i < candidate.Children.Count; i++)
                {
                    // Skips the branch just searched. With children B and C under A, a search from
                    // B tests B and what is below it, then A, then C.
                    if (candidate.Children[i] != searched)
                    {
                        pending.Enqueue(candidate.Children[i]);
                    }
                }
            }
        }

        return null;
    }

    private static SceneObject RootOf(SceneObject start) => start.Parent == null ? start : RootOf(start.Parent);

    /// <summary>
    /// Leaves out the name of the top object itself.
    /// </summary>
    public static IEnumerable<string> NamesBelow(SceneObject top) =>
        top.Children.SelectMany(child => NamesBelow(child).Prepend(child.Name));
}
