namespace Korvel.Core;

/// <summary>Has the signal module subscribe the components of this object after the next scene load.</summary>
public sealed class SignalListenerMarker : Component;
