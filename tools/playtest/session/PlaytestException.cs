namespace Plumfall.Playtest;

/// <summary>A step was not met, a script is faulty or the game logged an exception.</summary>
public sealed class PlaytestException(string message) : Exception(message);
