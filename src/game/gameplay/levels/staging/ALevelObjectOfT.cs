using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Korvel.LevelContent;

/// <summary>Marks the record that holds one kind of object's data.</summary>
public interface ILevelObjectCustomData;

/// <summary>A level object that takes data of its own from its entry.</summary>
public interface ILevelObjectWithData
{
    void ApplyCustomData(string customDataJson, IReadOnlyList<AssetReference> assetLookUp);
}

/// <summary>A level object whose entry holds a <typeparamref name="T"/> as JSON.</summary>
public abstract class ALevelObject<T> : ALevelObject, ILevelObjectWithData where T : ILevelObjectCustomData
{
    /// <summary>The decimals to which tools round the numbers that they write.</summary>
    public const int FloatPrecisionDecimals = 3;

    public virtual void ApplyCustomData(string customDataJson, IReadOnlyList<AssetReference> assetLookUp)
    {
        if (TryGetCustomData(customDataJson, out T? customData))
        {
            ApplyCustomData(customData, assetLookUp);
        }
    }

    public bool TryGetCustomData(string customDataJson, [NotNullWhen(true)] out T? customData)
    {
        try
        {
            customData = LevelContentLoading.Read<T>(customDataJson);
            return true;
        }
        catch (JsonException exception)
        {
            DebugLog.Error(
                $"Failed to deserialize and apply custom data {customDataJson} to type {typeof(T).Name}:\n {exception.Message}", this);
            customData = default;
            return false;
        }
    }

    protected abstract void ApplyCustomData(T customData, IReadOnlyList<AssetReference> assetLookUp);
}
