namespace Korvel.Core;

/// <summary>Serves one replaceable value, so that a package reaches a game service without knowing its class.</summary>
public abstract class BaseProvider<TProvider, TProvided> : Singleton<TProvider>
    where TProvider : class, new()
    where TProvided : class
{
    private TProvided? _providedValue;

    public static new TProvider Instance => Singleton<TProvider>.Instance ?? new TProvider();

    public TProvided? ProvidedValue => _providedValue ?? GetDefaultData();

    public void RegisterProvider(TProvided? providedData) => _providedValue = providedData;

    /// <summary>Leaves a later registration by another object alone.</summary>
    public void DeregisterProvider(TProvided? providedData)
    {
        if (ProvidedValue?.Equals(providedData) == true)
        {
            _providedValue = null;
        }
    }

    protected virtual TProvided? GetDefaultData() => null;
}
