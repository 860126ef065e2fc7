/*
 * Stores a value and calls the subscribed callbacks when Set brings a different one. Subscribing
 * and unsubscribing go through Modify, which acts at once or, while UpdateObservers is walking the
 * callbacks, queues the change because altering the set would break the walk. The outermost pass
 * applies the queue in order when it ends. There is no locking, so calls must not overlap across
 * threads.
 */
namespace Korvel.Core;

/// <summary>A value that tells its watchers when it really changes. Subscription changes during a pass apply after it.</summary>
public class Observable<T>(T initialValue = default!) : IObservable<T>
{
    /// <summary>
    /// As a set, it calls a callback once even if it was subscribed twice, and one unsubscription
    /// removes it.
    /// </summary>
    private readonly HashSet<Action<T>?> _callbacks = [];
    private readonly List<ModifyCallback> _modifyCallbacks = [];
    private T _value = initialValue;
    private bool _isUpdatingObservers;

    private delegate void ModifyCallbacksDelegate(Action<T> callback);

    public virtual T Value => _value;

    public void Set(T value, bool setWithoutUpdate = false)
    {
        // Equality is the type's default, so setting the same mutated object again tells nobody.
        if (EqualityComparer<T>.Default.Equals(_value, value))
        {
            return;
        }

        _value = value;
        if (!setWithoutUpdate)
        {
            UpdateObservers();
        }
    }

    public virtual T SubscribeToValueChange(Action<T> valueChangedCallback, bool initialUpdate = true)
    {
        Modify(AddCallback, valueChangedCallback);
        if (initialUpdate)
        {
            // This call comes at once even when the subscription itself is queued by a running
            // pass.
            valueChangedCallback?.Invoke(_value);
        }

        return _value;
    }

    public virtual T UnsubscribeFromValueChange(Action<T> valueChangedCallback)
    {
        Modify(RemoveCallback, valueChangedCallback);
        return _value;
    }

    private void AddCallback(Action<T> callback) => _callbacks.Add(callback);

    private void RemoveCallback(Action<T> callback) => _callbacks.Remove(callback);

    private void Modify(ModifyCallbacksDelegate modify, Action<T> callback)
    {
        if (_isUpdatingObservers)
        {
            _modifyCallbacks.Add(new ModifyCallback(modify, callback));
            return;
        }

        modify(callback);
    }

    private void UpdateObservers()
    {
        // A pass started by a callback leaves the queue to the outer pass, which is still walking the set.
        bool isOutermost = !_isUpdatingObservers;
        _isUpdatingObservers = true;
        try
        {
            foreach (Action<T>? callback in _callbacks)
            {
                // The field is read anew for each call. If the first of two callbacks sets 3 while
                // 2 is being reported, the inner pass gives 3 to both, and the outer pass then
                // gives the second one 3 again, not 2.
                callback?.Invoke(_value);
            }
        }
        finally
        {
            // Runs after a callback's exception too; otherwise the flag would stay set and later
            // subscriptions would be queued without being applied.
            if (isOutermost)
            {
                _modifyCallbacks.ForEach(static change => change.ModifyAction(change.Callback));
                _modifyCallbacks.Clear();
                _isUpdatingObservers = false;
            }
        }
    }

    private readonly record struct ModifyCallback(ModifyCallbacksDelegate ModifyAction, Action<T> Callback);
}
