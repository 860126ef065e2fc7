using Korvel.FirebaseIntegration.Configs;
using Korvel.FirebaseIntegration.UserSegmentation;

namespace Korvel;

// The pacing of the ads.
public sealed partial class KorvelSDKBehaviour
{
    internal UserSegmentationType _userSegmentationTypeForDynamicCooldown;
    internal bool _isPendingConfigForDynamicCooldown;

    public List<DynamicCooldownEntry> AllDynamicCooldownEntries { get; private set; } = [];

    public void SetDynamicCooldownEntries(List<DynamicCooldownEntry>? entries) => AllDynamicCooldownEntries = entries ?? [];
}
