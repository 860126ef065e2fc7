namespace Korvel.Firebase;

/// <summary>A fact about the player, as Firebase Analytics receives it.</summary>
public interface IFirebaseUserProperty
{
    string? SerializedValue { get; }

    string Key { get; }

    bool IsValid => !string.IsNullOrEmpty(SerializedValue) && !string.IsNullOrEmpty(Key);
}

public interface IFirebaseUserProperty<out T> : IFirebaseUserProperty
{
    T Value { get; }
}
