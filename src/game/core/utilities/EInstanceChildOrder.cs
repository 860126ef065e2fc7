namespace Korvel.Core;

/// <summary>Where a new instance goes among its siblings.</summary>
public enum EInstanceChildOrder { Normal, First, Last }
