using System.Diagnostics.CodeAnalysis;

namespace Plumfall.Engine;

/// <summary>The common base of scene objects, components and assets: a named thing that can be destroyed.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; internal set; }

    /// <summary>Names what is wrong with the authored values. Only the content check asks.</summary>
    public virtual IEnumerable<string> FindProblems() => [];

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>Treats a destroyed object like a missing one, since references outlive destruction.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    public static T? OrNull<T>(this T? target) where T : EngineObject => target.IsAlive() ? target : null;
}
