/*
 * Creates a stage for each content of a level, places the stages in a row along z and has each one
 * build its content. LoadLevelStages lists all handles and then starts them; HandleStageLoaded
 * initializes each stage that arrives, and CountFinishedStage adds it to the count. Once the count
 * reaches the number of handles, CompleteIfAllFinished calls back a single time. A new load or
 * DisposeStageHandles drops the stages, the count and the pending callback together.
 */
using Korvel.Addressables;

namespace Korvel.LevelContent;

/// <summary>Lines up one stage for each content of a level, one behind the other.</summary>
public sealed class LevelStageLoader : Component
{
    private readonly List<AsyncComponentHandle<LevelStage>> _stageHandles = [];

    [Authored] private Transform stagesParent = null!;
    [Authored] private float stageLengthWithConnection;
    [Authored] private StageTemplates stageTemplates = null!;

    /// <summary>
    /// Includes stages whose template failed to load, so that one failure does not hold up the
    /// level.
    /// </summary>
    private int _initializedStagesCount;
    private Action? _onInitializeComplete;

    public float StageLengthWithConnection => stageLengthWithConnection;

    public void LoadLevelStages(
        LevelContentDataCollection levelContents, bool randomizeRotation, Action<LevelStage>? onStageInitialized, Action? onComplete)
    {
        // Has to come before the callback is stored, since it also clears that field.
        DisposeStageHandles();
        _onInitializeComplete = onComplete;
        foreach ((int index, AssetReference<LevelContentData> content) in levelContents.LevelContents.Index())
        {
            // Drawn once for each stage and captured by its handler; without randomizeRotation no
            // random number is drawn.
            bool rotate180 = randomizeRotation && Rng.Range(0, 2) == 1;
            var handle = new AsyncComponentHandle<LevelStage>(stageTemplates.Choose(index, levelContents.LevelContents.Count));
            handle.OnComplete += result => HandleStageLoaded(result, index, content, rotate180, onStageInitialized);
            _stageHandles.Add(handle);
        }

        foreach ((int index, AsyncComponentHandle<LevelStage> handle) in _stageHandles.ToArray().Index())
        {
            // With a length of 20, stages 0, 1 and 2 stand at z 0, 20 and 40.
            handle.InstantiateAsyncWorld(stagesParent, new Vector3(0, 0, stageLengthWithConnection * index));
        }

        // Needed for a level without contents, where no stage will ever report; otherwise it does
        // nothing while stages are outstanding.
        CompleteIfAllFinished();
    }

    public void DisposeStageHandles()
    {
        _stageHandles.ForEach(handle => handle.Dispose());
        _stageHandles.Clear();
        _initializedStagesCount = 0;
        _onInitializeComplete = null;
    }

    protected override void OnDestroying() => DisposeStageHandles();

    private void HandleStageLoaded(
        Result<LevelStage> result, int index, AssetReference<LevelContentData> content, bool rotate180, Action<LevelStage>? onInitialized)
    {
        if (result.Instance == null)
        {
            DebugLog.Error($"Failed to load level stage with id {result.Id}", this);
            // A stage that failed to load counts as finished, but onStageInitialized is not called
            // for it.
            CountFinishedStage();
            return;
        }

        result.Instance.Initialize(index, content, rotate180, stage =>
        {
            // A stage that was given up lives until the end of the frame, and must not count towards the next level.
            if (_stageHandles.Exists(handle => handle.Equals(result.Id)))
            {
                onInitialized?.Invoke(stage);
                CountFinishedStage();
            }
        });
    }

    private void CountFinishedStage()
    {
        _initializedStagesCount++;
        CompleteIfAllFinished();
    }

    private void CompleteIfAllFinished()
    {
        // The callback is cleared before it runs, so a further check, such as the one at the end
        // of LoadLevelStages after stages that finished at once, does not repeat it.
        if (_initializedStagesCount >= _stageHandles.Count && _onInitializeComplete is { } onComplete)
        {
            _onInitializeComplete = null;
            onComplete();
        }
    }

    /// <summary>The pieces that a level is lined up from.</summary>
    public sealed class StageTemplates
    {
        [Authored] private TemplateReference singleStage = null!;
        [Authored] private TemplateReference beginningStage = null!;
        [Authored] private TemplateReference middleStage = null!;
        [Authored] private TemplateReference endStage = null!;

        /// <summary>
        /// The arms are tried in order, so a lone stage is taken before index 0 can match: one
        /// content gives the single stage, two give beginning and end, and four give beginning,
        /// middle, middle and end.
        /// </summary>
        internal TemplateReference Choose(int index, int count) => index switch
        {
            _ when count < 2 => singleStage,
            0 => beginningStage,
            _ when index == count - 1 => endStage,
            _ => middleStage,
        };
    }
}
