/*
 * Holds the scenes of a run and drives the hooks of their components as objects wake, sleep and
 * die. A change of activity first settles the flags of whole subtrees, then refreshes the
 * components it touched. Destruction is deferred: targets wait in a queue that Update empties in
 * the destruction phase, while unloading a scene destroys its roots inside the call. Both end in
 * the same static Destroy, which runs the last hooks and then unlinks the objects.
 */
namespace Plumfall.Engine;

/// <summary>The loaded scenes of a run, and the life cycle of their objects.</summary>
internal sealed class World() : EngineSystem(FramePhase.Destruction)
{
    private readonly Queue<SceneObject> _doomed = new();
    private readonly Stack<List<Component>> _spareLists = new();

    public static World Current => Runtime.System<World>();

    /// <summary>
    /// Not part of LoadedScenes, so searches and the final clean-up add it themselves.
    /// </summary>
    public Scene Persistent { get; } = new("Persistent");

    public List<Scene> LoadedScenes { get; } = [];

    /// <summary>
    /// May still name an unloaded scene; Scenes.Active checks IsLoaded and falls back to another.
    /// </summary>
    public Scene? ActiveScene { get; set; }

    public HookList FirstFrame { get; } = new(FrameHooks.FirstFrame, Hook.FirstFrame);

    public HookList Frame { get; } = new(FrameHooks.Frame, Hook.Frame);

    public HookList LateFrame { get; } = new(FrameHooks.LateFrame, Hook.LateFrame);

    public HookList PhysicsStep { get; } = new(FrameHooks.PhysicsStep, Hook.PhysicsStep);

    public void Enlist(Component component)
    {
        FirstFrame.Offer(component);
        Frame.Offer(component);
        LateFrame.Offer(component);
        PhysicsStep.Offer(component);
    }

    public void Discharge(Component component)
    {
        FirstFrame.Forget(component);
        Frame.Forget(component);
        LateFrame.Forget(component);
        PhysicsStep.Forget(component);
    }

    /// <summary>Brings the subtrees' components in line with their objects' switches, in creation order, then hierarchy order.</summary>
    public void RefreshActivity(ReadOnlySpan<SceneObject> roots)
    {
        // Hooks may activate further objects, so each call needs a list of its own.
        List<Component> affected = _spareLists.Count > 0 ? _spareLists.Pop() : [];
        // All flags are settled before the first hook runs; a subtree whose root's activity stays
        // the same adds nothing.
        foreach (SceneObject root in roots)
        {
            root.PropagateActivity(affected);
        }

        // Stability keeps hierarchy order among equals: orders 5, 0, 5 become 0, first 5, second
        // 5.
        affected.SortStably(static component => component.Traits.CreationOrder);
        Runtime.System<RoutineRunner>().StopInactive();
        foreach (Component component in affected)
        {
            component.Refresh();
        }

        affected.Clear();
        _spareLists.Push(affected);
    }

    public void DestroyLater(SceneObject target) => _doomed.Enqueue(target);

    public void DestroyScene(Scene scene)
    {
        // Destruction hooks may add new roots to this scene, so it repeats until none is left. The
        // array is a copy because Destroy shrinks RootList.
        while (scene.RootList.Count > 0)
        {
            Destroy([.. scene.RootList]);
        }

        scene.IsLoaded = false;
        LoadedScenes.Remove(scene);
    }

    public void Broadcast(Hook hook, bool flag = false)
    {
        // FindAll returns a fresh list, so hooks may add or move objects during the loop.
        foreach (Component component in FindAll<Component>(includeInactive: false))
        {
            component.Run(hook, flag);
        }
    }

    public T? Find<T>(bool includeInactive) where T : class
    {
        // Index -1 stands for the persistent scene, which is therefore searched first.
        for (int i = -1; i < LoadedScenes.Count; i++)
        {
            foreach (SceneObject root in (i < 0 ? Persistent : LoadedScenes[i]).RootList)
            {
                // GetInChildren checks only the switches of children, so the root's own is checked
                // here.
                if ((includeInactive || root.IsActive) && root.GetInChildren<T>(includeInactive) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        List<T> found = [];
        foreach (SceneObject root in LoadedScenes.Prepend(Persistent).SelectMany(scene => scene.RootList))
        {
            if (includeInactive || root.IsActive)
            {
                root.Collect(found, includeInactive);
            }
        }

        return found;
    }

    public void DestroyEverything()
    {
        Destroy([.. LoadedScenes.Append(Persistent).SelectMany(scene => scene.RootList)]);
        LoadedScenes.Clear();
    }

    protected internal override void Update()
    {
        // Objects that destruction hooks queue meanwhile go in this same pass.
        while (_doomed.TryDequeue(out SceneObject? target))
        {
            // A target queued twice, or already gone with its parent, is skipped.
            if (!target.IsDestroyed)
            {
                Destroy([target]);
            }
        }
    }

    /// <summary>Every disable hook runs before any destruction hook, and all of them while the objects still count as alive.</summary>
    private static void Destroy(SceneObject[] roots)
    {
        List<Component> components = [];
        foreach (SceneObject root in roots)
        {
            root.Collect(components, includeInactive: true);
        }

        components.ForEach(component => component.IsLeaving = true);
        components.ForEach(component => component.SetLive(false));
        components.ForEach(component => component.Run(Hook.Destroying));

        // An object that one of those hooks moved elsewhere has had its last hook all the same, so it goes too.
        foreach (SceneObject leaving in roots.Concat(components.Select(component => component.Owner)))
        {
            if (!leaving.IsDestroyed)
            {
                // Marks the whole subtree, so owners further down are skipped and stay linked to
                // their parent; only the top is detached.
                leaving.MarkDestroyed();
                leaving.Attach(null, null);
            }
        }
    }
}
