namespace Plumfall.Engine;

/// <summary>Lists the states, triggers and parameters that code uses on an animator field, for the content check to verify.</summary>
public sealed class AnimatesAttribute(params string[] names) : FieldCheckAttribute
{
    public override IEnumerable<string> FindProblems(object value) =>
        from animator in value as IEnumerable<Animator> ?? [(Animator)value]
        where animator.Set != null
        from name in names
        where !animator.Set.Knows(name)
        select $"{animator.Set.Place.File} has no state, trigger or parameter '{name}'";
}
