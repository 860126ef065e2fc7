namespace Korvel.LevelContent;

/// <summary>Gives the objects of a content by their position in it.</summary>
public interface ILevelObjectsManager
{
    T? GetLevelObjectAtIndex<T>(int index) where T : Component;
}

/// <summary>What the root of a template needs in order to be placed by level content.</summary>
public abstract class ALevelObject : Component
{
    private int _parentIndex;

    public virtual Vector3 Position => Transform.Position;

    public virtual Quaternion Rotation => Transform.Rotation;

    public virtual Vector3 Scale => Transform.LocalScale;

    /// <summary>Adds the object's tags to the set.</summary>
    public virtual void GetCombinedLevelTags(ISet<LevelTag> levelTags) { }

    /// <summary>A negative index means no parent.</summary>
    public void SetParentIndex(int parentIndex) => _parentIndex = parentIndex;

    public void HandleLoadComplete(ILevelObjectsManager manager)
    {
        if (_parentIndex >= 0 && manager.GetLevelObjectAtIndex<ALevelObject>(_parentIndex) is { } parent)
        {
            Owner.SetParent(parent.Owner);
        }

        HandleLevelContentLoaded(manager);
    }

    /// <summary>Once every object of the content exists and has its data.</summary>
    protected virtual void HandleLevelContentLoaded(ILevelObjectsManager manager) { }
}

/// <summary>A level object without data or tags.</summary>
public sealed class LevelObject : ALevelObject;
