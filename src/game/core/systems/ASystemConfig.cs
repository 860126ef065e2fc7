namespace Korvel.Core;

/// <summary>The base of assets that configure a service.</summary>
public abstract class ASystemConfig : Asset;

/// <summary>Marks a service's configuration.</summary>
public interface ISystemConfig;
