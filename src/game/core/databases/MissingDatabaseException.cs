namespace Korvel.Core;

/// <summary>For a caller that cannot go on without a database.</summary>
public sealed class MissingDatabaseException<T>() : Exception("Missing database of type T.");
