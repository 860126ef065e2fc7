using Korvel.Core;

namespace Korvel.LevelManagement;

/// <summary>Which pack each level belongs to; the first rule that covers a level holds.</summary>
public sealed class LevelPackRuleConfig : Asset
{
    public DefinitionRef<ALevelPackRule>[]? levelPackRules;
}
