/*
 * Copies one observable's changes into another through a subscribed callback, and hands back the
 * action that ends the link.
 */
namespace Korvel.Core;

/// <summary>Links observables.</summary>
public static class ObservableUtility
{
    /// <summary>Makes the observable follow the other until <paramref name="unsubscribeAction"/> is called.</summary>
    public static void SubscribeToOtherObservable<T>(
        this Observable<T> observable, IObservable<T> other, out Action unsubscribeAction, bool initialUpdate = true)
    {
        // Held in a variable so that the unsubscribe action passes the same delegate that was
        // subscribed, and the removal finds it.
        Action<T> follower = value => HandleFollowedObservableChanged(value, observable);
        other.SubscribeToValueChange(follower, initialUpdate);
        unsubscribeAction = () => other.UnsubscribeFromValueChange(follower);
    }

    private static void HandleFollowedObservableChanged<T>(T value, Observable<T> followingObservable) => followingObservable.Set(value);
}
