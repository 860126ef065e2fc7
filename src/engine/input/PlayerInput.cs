/*
 * Creates named actions on demand and, while the component is enabled, forwards pointer movement
 * to those created so far.
 */
namespace Plumfall.Engine;

/// <summary>The input actions of a scene, by name.</summary>
public sealed class PlayerInput : Component
{
    private readonly Dictionary<string, InputAction> _created = [];

    public Dictionary<string, InputBinding> Actions { get; set; } = [];

    public InputAction FindAction(string name)
    {
        if (!_created.TryGetValue(name, out InputAction? action))
        {
            // Later calls return this same instance, so its subscribers and Enabled flag persist.
            // A name that is missing from Actions throws.
            action = _created[name] = new InputAction(Actions[name]);
        }

        return action;
    }

    protected override void OnEnabled() => Input.State.Moved += Report;

    protected override void OnDisabled() => Input.State.Moved -= Report;

    private void Report(Vector2 point)
    {
        foreach (InputAction action in _created.Values)
        {
            action.Report(point);
        }
    }
}
