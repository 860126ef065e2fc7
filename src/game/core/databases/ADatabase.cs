namespace Korvel.Core;

/// <summary>Marks what the database registry holds.</summary>
public interface IDatabase;

/// <summary>A database asset; the database module's list binds it.</summary>
public abstract class ADatabase : Asset, IDatabase;
