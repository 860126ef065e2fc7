namespace Plumfall.Engine;

/// <summary>Data that lives outside the scenes, written under a unique name in a file below definitions/.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Makes an asset with its defaults, outside the content.</summary>
    public static T Create<T>(string name = "") where T : Asset, new()
    {
        var asset = new T { Name = name };
        asset.FinishLoading();
        return asset;
    }

    /// <summary>A copy that shares whatever its fields refer to.</summary>
    public Asset ShallowCopy() => (Asset)MemberwiseClone();

    /// <summary>Once, when the asset is first used and its fields are filled.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>When the run ends.</summary>
    protected virtual void OnDestroying() { }

    internal void FinishLoading()
    {
        if (!ContentCheck.IsRunning)
        {
            Runtime.System<AssetStore>().Enabled.Add(this);
            Guarded.Run(OnEnabled, this);
        }
    }

    internal void Destroy()
    {
        Guarded.Run(OnDestroying, this);
        IsDestroyed = true;
    }
}
