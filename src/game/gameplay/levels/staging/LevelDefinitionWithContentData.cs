using Korvel.Core;
using Korvel.LevelContent;

namespace Korvel.LevelManagement;

/// <summary>A level whose scene holds only a stage, on which its objects are built from data.</summary>
public class LevelDefinitionWithContentData : LevelDefinition
{
    public const string NamePrefix = "LevelDefinition_Data_";

    [Authored, ReadOnly] private LevelTagCollection tags;
    [Authored] private LevelContentDataCollection dataCollection = new();

    public LevelTagCollection Tags => tags;

    public LevelContentDataCollection DataCollection => dataCollection;
}
