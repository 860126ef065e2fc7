/*
 * Turns a link with a type parameter into an FTUEEvent, and one without it into a failed event.
 * The service calls Consume for links that match Path and Action, and ReadOnlyNewUsers supplies
 * the event's second value.
 */
using Korvel.Core;

namespace Korvel.DeepLinks;

/// <summary>Reads a link that chooses a first-time experience.</summary>
public sealed class FTUEDeepLinkConsumer : IDeepLinkConsumer
{
    public const string FTUETypeKey = "ft";
    public const string OnlyNewUsersKey = "nuo";

    private static readonly ILogOwner LOG = LogOwner.Get<FTUEDeepLinkConsumer>();

    [Authored] public string Action { get; private set; } = "ftue";

    [Authored] public string? Path { get; private set; } = "";

    public bool IsValid => !string.IsNullOrWhiteSpace(Action);

    public IDeepLinkEvent Consume(EDeepLinkTrigger trigger, DeepLink deepLink)
    {
        // Only a missing parameter is refused; the text of the type is not checked here.
        if (!deepLink.TryGetParameter(FTUETypeKey, out string? type))
        {
            LOG.Warning(
                "Deep Link ftue found without '{0}' (Ftue-Type) parameter! Uri: {1}. Ignoring event.", FTUETypeKey, deepLink.UriForLog);
            return DeepLinkEvent.Invalid(deepLink, trigger);
        }

        bool onlyNewUsers = ReadOnlyNewUsers(deepLink);
        LOG.Info("FTUE Deep Link received. Type: '{0}', Only New Users: {1}", LinkText.ForLog(type), onlyNewUsers);
        return new FTUEEvent(deepLink, trigger, type, onlyNewUsers);
    }

    private static bool ReadOnlyNewUsers(DeepLink deepLink)
    {
        if (deepLink.TryGetParameter(OnlyNewUsersKey, out string? toggle))
        {
            // nuo=1 and nuo=True give true, while nuo=0 and nuo=yes give false. Only a link
            // without the parameter gets the default of true.
            return ParameterUtility.ParseToggle(toggle);
        }

        LOG.Warning(
            "FTUE Deep Link found without '{0}' (new-users-only) parameter. Uri: {1}. Using 'true' as default.",
            OnlyNewUsersKey,
            deepLink.UriForLog);
        return true;
    }
}
