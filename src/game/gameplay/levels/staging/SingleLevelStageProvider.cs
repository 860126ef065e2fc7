using Korvel.Core;
using Korvel.LevelContent;

namespace Korvel.LevelManagement;

/// <summary>Serves the one stage on which levels are built.</summary>
public sealed class SingleLevelStageProvider : BaseProvider<SingleLevelStageProvider, ILevelStage>;
