using System.ComponentModel;
using Newtonsoft.Json;

namespace Korvel.LevelContent;

/// <summary>One entry of a content. Its pose is relative to the loader's parent, also when it has a parent of its own.</summary>
public sealed class LevelObjectData
{
    private const int NoParent = -1;

    [JsonProperty("LU")]
    public int Lookup { get; init; }

    [JsonProperty("Pos")]
    public SerializablePosition WorldPosition { get; init; }

    [JsonProperty("Rot")]
    public SerializableRotation LocalRotation { get; init; }

    /// <summary>Zero when the entry has no "Scale"; an empty one means the natural size.</summary>
    [JsonProperty("Scale")]
    public SerializableScale LocalScale { get; init; }

    [JsonProperty("Parent"), DefaultValue(NoParent)]
    public int ParentIndex { get; init; } = NoParent;

    [JsonProperty("Data"), DefaultValue("")]
    public string? CustomData { get; init; } = "";
}

/// <summary>A position as it stands in a content's JSON.</summary>
[method: JsonConstructor]
public readonly record struct SerializablePosition(float x, float y, float z)
{
    public static SerializablePosition Default => default;

    public Vector3 ToVector3() => new(x, y, z);
}

/// <summary>Pitch, yaw and roll in degrees, as they stand in a content's JSON.</summary>
[method: JsonConstructor]
public readonly record struct SerializableRotation(float x, float y, float z)
{
    public static SerializableRotation Default => default;

    public Vector3 ToEulerAngles() => new(x, y, z);
}

/// <summary>A scale as it stands in a content's JSON.</summary>
[method: JsonConstructor]
public readonly record struct SerializableScale(
    [property: DefaultValue(1f)] float x, [property: DefaultValue(1f)] float y, [property: DefaultValue(1f)] float z)
{
    public static SerializableScale Default => new(1, 1, 1);

    public Vector3 ToVector3() => new(x, y, z);
}
