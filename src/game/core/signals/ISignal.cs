namespace Korvel.Core;

/// <summary>Marks a type that travels on a <see cref="SignalBus{T}"/>.</summary>
public interface ISignal;
