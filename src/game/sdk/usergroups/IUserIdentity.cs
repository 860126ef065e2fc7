using System.Globalization;
using System.Text;
using Korvel.Monetization.Ads;

namespace Korvel.Segmentation;

/// <summary>The eCPM of the install's first impression of one ad type.</summary>
public sealed record AdTypeEcpmData
{
    public AdType AdTypeReference { get; set; }

    public float EcpmValue { get; set; }
}

/// <summary>Where a user came from, and what their first ads earned.</summary>
public interface IRawAttributionData
{
    string? NetworkName { get; }

    int CampaignID { get; }

    IReadOnlyList<AdTypeEcpmData>? EcpmData { get; }
}

/// <summary>The user as the user groups see them.</summary>
public interface IUserIdentity : IRawAttributionData
{
    string ConvertToString()
    {
        StringBuilder text = new StringBuilder()
            .AppendLine("[User Identity]")
            .AppendLine(" - Network: " + NetworkName)
            .AppendLine(CultureInfo.InvariantCulture, $" - Campaign ID: {CampaignID}")
            .AppendLine(" - ECPM Data:");
        foreach (AdTypeEcpmData entry in EcpmData ?? [])
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"   * {entry.AdTypeReference}: {entry.EcpmValue}");
        }

        return text.ToString();
    }
}
