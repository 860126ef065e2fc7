namespace Korvel.Core;

/// <summary>One piece of start-up work, as an asset in the module scene's list.</summary>
public abstract class AModule : Asset
{
    /// <summary>A note for whoever keeps the list; only the list's own order counts.</summary>
    public int Order { get; set; }

    /// <summary>Whether the authored values are complete. The content check asks, and so does the game before its modules start.</summary>
    public abstract bool IsSetupValid { get; }

    protected virtual ILogOwner LOG => field ??= LogOwner.Get(GetType());

    public async Task<bool> Activate()
    {
        bool isActivated = await ActivateModule();
        if (isActivated)
        {
            LOG.Info("{0} activation successful.", Name);
        }
        else
        {
            LOG.Error("{0} activation failed! Check log for errors.", Name);
        }

        return isActivated;
    }

    public override IEnumerable<string> FindProblems() =>
        IsSetupValid ? [] : [$"its set-up is incomplete; see {GetType().Name}.{nameof(IsSetupValid)}"];

    /// <summary>Yielding false lets start-up go on; an exception ends it.</summary>
    protected abstract Task<bool> ActivateModule();
}
