namespace Korvel.Core;

/// <summary>Lets a level object react only to objects of chosen layers.</summary>
public static class LayerUtility
{
    public static bool Contains(this LayerMask layerMask, SceneObject sceneObject) => layerMask.Contains(sceneObject.Layer);
}
