namespace Korvel.FirebaseIntegration;

/// <summary>
/// One key of the remote config. The registry finds every derived class and makes its object without running a constructor,
/// so a derived class must not rely on constructors or on instance field initialisers.
/// </summary>
public abstract class KorvelRemoteConfigParameter
{
    public virtual string Key => GetType().Name;

    /// <summary>The built-in value, whose text form stands in for a key that the server lacks.</summary>
    public abstract object? GetDefaultValue();

    public abstract object? GetValue();

    /// <summary>Receives the key's text after each successful fetch. It must handle its own parse errors.</summary>
    public abstract void SetValue(object? value);
}
