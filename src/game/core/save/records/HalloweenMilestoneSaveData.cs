namespace Quenmoor.Persistence;

/// <summary>The saved state of one Halloween milestone.</summary>
public sealed class HalloweenMilestoneSaveData
{
    public string ID = "";
    public int State;
}
