/*
 * Gives a mood's analytics element for event reports; Eating and Petting, which the portrait also
 * knows as states, have none and come out as "???".
 */
using Korvel.Tracking;
using Quenmoor.Events;
using Quenmoor.FeedTheKitty;

/// <summary>Names the kitten's moods for analytics.</summary>
public static class AvatarExtensions
{
    public static EventElement EventElement(this EFeedTheCat_AvatarState state) => state switch
    {
        EFeedTheCat_AvatarState.Sad => EventElements.Sad,
        EFeedTheCat_AvatarState.Soso => EventElements.Neutral,
        EFeedTheCat_AvatarState.Happy => EventElements.Happy,
        EFeedTheCat_AvatarState.VeryHappy => EventElements.VeryHappy,
        _ => "???",
    };
}
