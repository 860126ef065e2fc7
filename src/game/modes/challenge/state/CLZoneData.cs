using Quenmoor.Persistence;

namespace Quenmoor.ChallengeLevels;

/// <summary>A zone's asset together with its saved progress.</summary>
public sealed class CLZoneData
{
    public CLZoneBaseDataSO baseData = null!;
    public CLZoneLiveData liveData = null!;

    public void Init(CLZoneBaseDataSO asset, CLZoneLiveData record) => (baseData, liveData) = (asset, record);
}
