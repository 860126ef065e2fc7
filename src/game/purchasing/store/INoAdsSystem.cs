using Korvel.Core;

namespace Korvel.Purchasing;

/// <summary>Tells whether the player owns the benefit that removes banners and interstitials.</summary>
public interface INoAdsSystem : ISystem
{
    bool IsNoAdsUnlocked { get; }
}
