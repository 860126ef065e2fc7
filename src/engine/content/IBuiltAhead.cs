namespace Plumfall.Engine;

/// <summary>
/// A component that makes the parts it adds to its object while its tree is being built, outside any scene, so that a
/// scene built ahead (<see cref="Scenes.Prepare(string)"/>) only has to wake them. The content check builds without it.
/// </summary>
public interface IBuiltAhead
{
    /// <summary>
    /// Runs once all fields of the tree are filled and before any of its hooks, and yields after each part, so that a scene
    /// built ahead can spread the parts over frames. An exception in it is logged.
    /// </summary>
    IEnumerable<SceneObject> OnBuilt();
}
