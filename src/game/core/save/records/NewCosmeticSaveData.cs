namespace Quenmoor.Persistence;

/// <summary>An entry of a cosmetics list that the save file keeps and nothing fills.</summary>
public sealed class NewCosmeticSaveData(string saveKey)
{
    public string saveKey = saveKey ?? "";
    public bool isUnlocked;
}
