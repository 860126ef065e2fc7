namespace Plumfall.Engine;

/// <summary>Measures UI objects, and lays them out at once for code that cannot wait for the end of the frame.</summary>
public static class Layout
{
    // Each pass settles at least one more level of nesting.
    private const int MostPasses = 8;

    /// <summary>Lays out an object and what is active below it, even if the object itself is hidden.</summary>
    public static void Rebuild(SceneObject root) => Settle(root.GetAllInChildren<LayoutController>());

    public static void RebuildAll() => Settle(Runtime.System<LayoutSystem>().Controllers);

    /// <summary>The size that an object's layout element, layout group or graphic asks for, or else the size it has.</summary>
    public static Vector2 PreferredSize(SceneObject target)
    {
        Vector2 natural = target.Get<LayoutGroup>() is { Enabled: true } group ? group.PreferredSize
            : target.Get<Graphic>() is { Enabled: true } graphic ? graphic.PreferredSize
            : target.RectTransform.Size;
        return new Vector2(LayoutElement.Demand(target, 0) ?? natural.X, LayoutElement.Demand(target, 1) ?? natural.Y);
    }

    internal static void Settle(List<LayoutController> controllers)
    {
        bool hasChanged = true;
        for (int pass = 0; hasChanged && pass < MostPasses; pass++)
        {
            hasChanged = false;
            foreach (LayoutController controller in controllers)
            {
                hasChanged |= controller.Enabled && controller.Apply();
            }
        }
    }
}
