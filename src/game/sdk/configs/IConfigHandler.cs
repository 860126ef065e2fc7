using Korvel.FirebaseIntegration.UserSegmentation;

namespace Korvel.FirebaseIntegration.Configs;

/// <summary>Puts one kind of config in force for a segment.</summary>
public interface IConfigHandler
{
    event Action<ConfigAppliedEventArgs>? OnConfigApplied;

    /// <param name="isPended">The segment had to wait for a first paid impression.</param>
    void ApplyConfig(UserSegmentationInfo segment, bool isPended);
}

public sealed class ConfigAppliedEventArgs(UserSegmentationInfo segmentationInfo, ConfigType configType, bool isPended) : EventArgs
{
    public UserSegmentationInfo SegmentationInfo => segmentationInfo;

    public bool IsPended => isPended;

    public ConfigType ConfigType => configType;
}
