namespace Plumfall.Engine;

/// <summary>
/// Loads assets, objects and scenes by address. A request for something already in hand ends inside the call, any other
/// in a later frame. Nothing throws: a failure is in the operation.
/// </summary>
public static class Addresses
{
    public static LoadOperation<T> Load<T>(AssetReference reference) where T : class
    {
        var operation = new LoadOperation<T>(reference.ToString());
        return operation.Run(() => Fetch<T>(reference, operation));
    }

    /// <summary>The copy belongs to the operation. <paramref name="place"/> runs before any of the copy's hooks.</summary>
    public static LoadOperation<SceneObject> Instantiate(TemplateReference reference, SceneObject? parent, Action<Transform>? place = null)
    {
        var operation = new LoadOperation<SceneObject>(reference.ToString());
        return operation.Run(async () =>
        {
            Template template = await Fetch<Template>(reference, operation);
            return operation.IsValid && parent is not { IsDestroyed: true }
                ? template.Instantiate(parent, scene: null, copy => place?.Invoke(copy.Transform))
                : throw new OperationCanceledException("Nobody waits for the object any more.");
        });
    }

    /// <summary>
    /// Wakes a copy that <see cref="Template.Build"/> made ahead as <see cref="Instantiate"/> would have made it, under the parent,
    /// inside the call. The copy belongs to the operation. <paramref name="place"/> runs before any of the copy's hooks.
    /// </summary>
    public static LoadOperation<SceneObject> Wake(SceneObject built, SceneObject? parent, Action<Transform>? place = null)
    {
        var operation = new LoadOperation<SceneObject>(built.Name);
        return operation.Run(() => Task.FromResult(parent is not { IsDestroyed: true }
            ? WakeNow(built, parent, place)
            : throw new OperationCanceledException("Nobody waits for the object any more.")));
    }

    /// <summary>The bytes that are missing on this device; 0 also for a label that no pack has.</summary>
    public static LoadOperation<long> GetDownloadSize(string label) =>
        new LoadOperation<long>(label).Run(() => Task.FromResult(PacksWith(label).Sum(pack => pack.DownloadSize)));

    public static LoadOperation<List<AssetPack>> Download(string label) => new LoadOperation<List<AssetPack>>(label).Run(async () =>
    {
        List<AssetPack> packs = PacksWith(label);
        foreach (AssetPack pack in packs)
        {
            await pack.Download();
        }

        return packs.Count > 0 ? packs : throw new InvalidKeyException(label);
    });

    /// <summary>Adds a scene that an <see cref="AssetPack"/> lists to the loaded ones, and first downloads the pack if need be.</summary>
    public static LoadOperation<Scene> LoadScene(string key) => new LoadOperation<Scene>(key).Run(async () =>
    {
        await MainThread.NextFrame();
        AssetPack pack = Assets.All<AssetPack>().Find(pack => pack.Holds(key)) ?? throw new InvalidKeyException(key);
        await pack.Download();
        return await Scenes.Load(key, SceneLoadMode.Additive) ?? throw new IOException($"The scene '{key}' is missing or faulty.");
    });

    /// <summary>Unloads the scene of a finished load, and releases that load.</summary>
    public static async Task UnloadScene(LoadOperation<Scene> load)
    {
        if (load is { IsValid: true, Result.IsLoaded: true })
        {
            await Scenes.Unload(load.Result.Name);
        }

        load.Release();
    }

    private static SceneObject WakeNow(SceneObject built, SceneObject? parent, Action<Transform>? place)
    {
        built.Attach(parent, Scenes.Active);
        place?.Invoke(built.Transform);
        built.RefreshActivity();
        return built;
    }

    private static List<AssetPack> PacksWith(string label) => Assets.All<AssetPack>().FindAll(pack => pack.Label == label);

    private static async Task<T> Fetch<T>(AssetReference reference, LoadOperation operation) where T : class
    {
        if (reference.InHand is T inHand)
        {
            return inHand;
        }

        await MainThread.NextFrame();
        return operation.IsValid
            ? Find<T>(reference.ToString()) ?? throw new InvalidKeyException(reference.AssetGuid)
            : throw new OperationCanceledException("It was released while loading.");
    }

    private static T? Find<T>(string address) where T : class => typeof(T) switch
    {
        var type when type == typeof(Template) => Template.Find(address) as T,
        var type when type == typeof(Sprite) => Sprite.Find(address) as T,
        _ => Assets.Find<T>(address),
    };
}
