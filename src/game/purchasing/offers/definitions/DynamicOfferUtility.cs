/*
 * Filters an offer's Extensions by type, reading them anew on each call, so a result kept from
 * before a remote document may be out of date.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvel.DynamicOffers.Utility;

/// <summary>Finds extensions among those of an offer that are in force.</summary>
public static class DynamicOfferUtility
{
    public static bool TryGetExtension<T>(this AOfferDefinition offer, [NotNullWhen(true)] out T? extension) where T : class
    {
        // If several match, the first in list order wins.
        extension = offer.Extensions.OfType<T>().FirstOrDefault();
        return extension != null;
    }

    public static void GetExtensions<T>(this AOfferDefinition offer, List<T> list)
    {
        list.Clear();
        list.AddRange(offer.Extensions.OfType<T>());
    }

    public static List<T> GetExtensionsAlloc<T>(this AOfferDefinition offer) => [.. offer.Extensions.OfType<T>()];

    /// <summary>
    /// The caller owns the new evaluator and must dispose it.
    /// </summary>
    public static OfferConditionEvaluator GetConditionEvaluator(this AOfferDefinition offer) =>
        new(offer, offer.GetExtensionsAlloc<IOfferCondition>());
}
