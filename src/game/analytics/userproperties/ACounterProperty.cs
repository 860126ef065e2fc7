namespace Korvel.Firebase;

/// <summary>Counts events up to a maximum: a modifier of 0 resets it, any other counts one.</summary>
public abstract class ACounterProperty(int modifier, int maximum) : ATotalProperty(modifier == 0 ? 0 : 1, maximum);
