namespace Quenmoor.Persistence;

/// <summary>The state of one Christmas milestone; the save record does not hold it.</summary>
public sealed class ChristmasMilestoneSaveData
{
    public string id = "";
    public int state;
}
