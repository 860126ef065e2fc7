/*
 * Builds an OfferEvent from three optional parameters; a missing one does not lead to a failed
 * event here, but is handed on as null for the id and as -1 for the numbers.
 */
using System.Globalization;

namespace Korvel.DeepLinks;

/// <summary>Reads a link that names an offer, a discount and a time limit.</summary>
public sealed class OfferDeepLinkConsumer : IDeepLinkConsumer
{
    public const string OfferIDKey = "offerId";
    public const string DiscountPercentKey = "discountPercent";
    public const string TimeLimitSecondsKey = "timeLimit";

    private const int Absent = -1;

    [Authored] public string Action { get; private set; } = "offer";

    [Authored] public string? Path { get; private set; }

    public bool IsValid => !string.IsNullOrWhiteSpace(Action);

    public IDeepLinkEvent Consume(EDeepLinkTrigger trigger, DeepLink deepLink) => new OfferEvent(
        deepLink,
        trigger,
        deepLink.Parameters.GetValueOrDefault(OfferIDKey),
        ReadNumber(deepLink, DiscountPercentKey),
        ReadNumber(deepLink, TimeLimitSecondsKey));

    private static int ReadNumber(DeepLink deepLink, string key)
    {
        if (!deepLink.TryGetParameter(key, out string? text))
        {
            return Absent;
        }

        // Text that is no whole number gives 0, not -1: "15" gives 15, while "15.5", "abc" and
        // "99999999999", which overflows, give 0.
        return int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 0;
    }
}
