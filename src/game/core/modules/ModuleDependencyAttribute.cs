namespace Korvel.Core;

/// <summary>Declares the modules that must be activated before this one. Only the order check reads it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ModuleDependencyAttribute : Attribute
{
    public ModuleDependencyAttribute(params Type[] dependencies) : this(false, dependencies) { }

    public ModuleDependencyAttribute(bool lateInitialization, params Type[] dependencies)
    {
        foreach (Type? type in dependencies)
        {
            if (type == null || !type.IsSubclassOf(typeof(AModule)))
            {
                throw new ArgumentException($"Type {type} is not a valid module type.");
            }
        }

        Dependencies = dependencies;
        LateInitialization = lateInitialization;
    }

    public Type[] Dependencies { get; }

    public bool LateInitialization { get; }
}
