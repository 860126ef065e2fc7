// In no namespace, so that it takes precedence over System.IObservable<T> everywhere, without an alias.
#pragma warning disable CA1050

/// <summary>A value that can be watched. Both operations give the current value.</summary>
public interface IObservable<out T>
{
    T Value { get; }

    /// <summary>With <paramref name="initialUpdate"/> the callback is also called at once.</summary>
    T SubscribeToValueChange(Action<T> valueChangedCallback, bool initialUpdate = true);

    T UnsubscribeFromValueChange(Action<T> valueChangedCallback);
}
