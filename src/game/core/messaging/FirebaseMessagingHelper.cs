/*
 * Subscribes to push messages before the first scene and stores each one until PurgeMessages is
 * called. Readers can poll at any later time; the list itself serves as the lock for both reading
 * and writing.
 */
using System.Diagnostics.CodeAnalysis;
using Plumfall.Services;
using Plumfall.Services.Firebase;

namespace Korvel.Core;

/// <summary>Keeps every push message of the run, so that a feature that starts late still sees the one that opened the game.</summary>
public static class FirebaseMessagingHelper
{
    private static readonly List<FirebaseMessage> _messages = [];

    public static IReadOnlyList<FirebaseMessage> Messages
    {
        get
        {
            lock (_messages)
            {
                // Returns a copy, so a caller can loop over it while new messages arrive.
                return [.. _messages];
            }
        }
    }

    public static bool HasMessages => MessageCount > 0;

    public static int MessageCount
    {
        get
        {
            lock (_messages)
            {
                return _messages.Count;
            }
        }
    }

    /// <summary>
    /// Checks and fetches under one lock, so a purge cannot slip in between as it could after
    /// HasMessages. False means that the list was empty.
    /// </summary>
    public static bool TryGetLastMessage([NotNullWhen(true)] out FirebaseMessage? message)
    {
        lock (_messages)
        {
            message = _messages.LastOrDefault();
            return message != null;
        }
    }

    public static void PurgeMessages()
    {
        lock (_messages)
        {
            _messages.Clear();
        }

        DebugLog.Info("[FirebaseModuleHelper] Purged cached Firebase messages.");
    }

    [RunAtStart(StartMoment.BeforeFirstScene)]
    private static void RegisterFirebaseMessaging()
    {
        DebugLog.Info("[FirebaseModuleHelper] Intercepting FirebaseMessaging.MessageReceived calls, retrieve via FirebaseModuleHelper.");
        IFirebaseMessaging messaging = OutsideServices.Get<IFirebaseMessaging>();
        messaging.MessageReceived += message => OnMessageReceived(messaging, message);
    }

    private static void OnMessageReceived(object? obj, MessageReceivedEventArgs? message)
    {
        lock (_messages)
        {
            // Created inside the lock, so that the running numbers follow the list's order.
            _messages.Add(new FirebaseMessage(obj, message));
        }
    }
}
