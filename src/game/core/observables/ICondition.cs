namespace Korvel.Core;

/// <summary>An authored condition that can be watched from its initialisation until it is disposed.</summary>
public interface ICondition : IDisposable
{
    IObservable<bool> IsConditionMet { get; }

    void Initialize();
}
