namespace Plumfall.Engine;

/// <summary>The components that want one per-frame hook. They may be added and disabled while it runs.</summary>
internal sealed class HookList(FrameHooks kind, Hook hook)
{
    private readonly List<Component> _components = [];

    // The live components that have ever been listed. Any of them may be enabled at once, so the list has room for them all: a
    // pool's objects woken again, such as a gun's bullets, do not grow it while the player steers.
    private int _members;

    public void Offer(Component component)
    {
        if ((component.Traits.Hooks & kind) == 0)
        {
            return;
        }

        if ((component.CountedHooks & kind) == 0)
        {
            component.CountedHooks |= kind;
            _components.EnsureCapacity(++_members);
        }

        if ((component.ListedHooks & kind) == 0)
        {
            component.ListedHooks |= kind;
            _components.Add(component);
        }
    }

    /// <summary>For a component that is destroyed.</summary>
    public void Forget(Component component)
    {
        if ((component.CountedHooks & kind) != 0)
        {
            component.CountedHooks &= ~kind;
            _members--;
        }
    }

    public void Run()
    {
        int kept = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            Component component = _components[i];
            if (Visit(component))
            {
                _components[kept++] = component;
            }
            else
            {
                component.ListedHooks &= ~kind;
            }
        }

        _components.RemoveRange(kept, _components.Count - kept);
    }

    /// <summary>Runs the hook if it is due, and says whether the component stays listed.</summary>
    private bool Visit(Component component)
    {
        if (!component.IsActiveAndEnabled)
        {
            return false;
        }

        if (kind == FrameHooks.FirstFrame)
        {
            if (!component.HadFirstFrame)
            {
                component.HadFirstFrame = true;
                component.Run(hook);
            }

            return false;
        }

        if (component.HadFirstFrame || (component.Traits.Hooks & FrameHooks.FirstFrame) == 0)
        {
            component.Run(hook);
        }

        return true;
    }
}
