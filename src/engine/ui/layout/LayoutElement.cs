namespace Plumfall.Engine;

/// <summary>Takes an object out of its parent's layout, or fixes the size that it gets there.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    /// <summary>A negative value leaves the width to the layout.</summary>
    public float PreferredWidth { get; set; } = -1;

    /// <summary>A negative value leaves the height to the layout.</summary>
    public float PreferredHeight { get; set; } = -1;

    internal static float? Demand(SceneObject target, int axis)
    {
        if (target.Get<LayoutElement>() is not { Enabled: true } element)
        {
            return null;
        }

        float length = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
        return length < 0 ? null : length;
    }
}
