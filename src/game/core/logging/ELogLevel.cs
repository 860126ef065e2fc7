namespace Korvel.Core;

/// <summary>From the least to the most severe.</summary>
public enum ELogLevel { Debug, Info, Warning, Error, Exception }
