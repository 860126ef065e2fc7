using System.Globalization;
using System.Text;

namespace Korvel.Core;

/// <summary>Activates the start-up modules one after another, strictly in the order of its list.</summary>
[CreationOrder(-10000)]
public sealed class CoreModuleInitializer : Component, IModuleInitializer
{
    private static readonly ILogOwner LOG = LogOwner.Get<CoreModuleInitializer>();

    private readonly List<float> _moduleTimes = [];

    [Authored] private AModule?[] modules = [];

    public event Action<ModuleActivationProgress>? OnModulesProgress;

    public event Action? OnModulesActivated;

    public bool IsFinished { get; private set; }

    /// <summary>Holds the list against the modules' declarations, which cover only some of the order's constraints.</summary>
    public override IEnumerable<string> FindProblems() => FindListProblems().Select(problem => problem.Text);

    /// <summary>
    /// Each problem with the slot that it is about, or none where it is about the list as a whole. A class rather than a value
    /// tuple: the start asks, and LINQ over a value type has no precompiled (ReadyToRun) code, so it was compiled then.
    /// </summary>
    private IEnumerable<ListProblem> FindListProblems()
    {
        if (ModuleDependencyResolver.ValidateDependencies(modules) is { IsSuccess: false } failure)
        {
            int emptySlot = Array.IndexOf(modules, null);
            return [new ListProblem(emptySlot < 0 ? null : emptySlot, $"{failure.ErrorTitle}: {failure.ErrorMessage}")];
        }

        return from slot in modules.OfType<AModule>().Index()
               from needed in ModuleDependencyResolver.DependenciesOf(slot.Item)
               where !modules.Take(slot.Index).Any(needed.IsInstanceOfType)
               select new ListProblem(slot.Index, $"move '{slot.Item.Name}' below the {needed.Name} that it depends on");
    }

    protected override void OnCreated() => ActivateModules().Forget();

    protected override void OnFirstFrame()
    {
        using IDisposable loan = StringBuilderPool.Get(out StringBuilder summary);
        summary.AppendLine("Module Initialization results:");
        for (int i = 0; i < modules.Length; i++)
        {
            string result = i < _moduleTimes.Count ? FormattableString.Invariant($"{_moduleTimes[i]}ms") : "FAILED ❌";
            summary.AppendLine(CultureInfo.InvariantCulture, $"({i + 1}/{modules.Length}) {NameAt(i)}:\t{result}");
        }

        LOG.Info(summary.ToString);
    }

    /// <summary>"NULL" names an empty slot in the summary; none is activated, since the list's check ends the start first.</summary>
    private string NameAt(int index) => modules[index]?.Name ?? "NULL";

    /// <summary>
    /// The first mistake that the content check would find in the list or in a module, asked before any module has changed
    /// what the others read, such as a remote definition.
    /// </summary>
    private string? FindSetUpProblem()
    {
        IEnumerable<string> ofList =
            FindListProblems().Select(problem => $"{PlaceInList(problem.Slot)}: {GetType().Name}: {problem.Text}");
        IEnumerable<string> ofModules =
            from module in modules.OfType<AModule>()
            from problem in module.FindProblems()
            select $"{Assets.PlaceOf(module.Name)?.ToString() ?? module.Name}: {module.GetType().Name}: {problem}";
        return ofList.Concat(ofModules).FirstOrDefault();
    }

    /// <summary>Where the list, or one of its slots, is written in the scene's file; the scene itself where it has none.</summary>
    private string PlaceInList(int? slot)
    {
        if (Content.FindScene(Owner.Scene.Name) is not { } path)
        {
            return $"The scene '{Owner.Scene.Name}'";
        }

        ContentNode? place = Content.Blueprint(path);
        foreach (string name in Owner.Path.Split('/'))
        {
            place = place?["children"]?[name];
        }

        ContentNode? list = place?[GetType().Name]?[nameof(modules)];
        ContentNode? written = slot is { } index ? list?.List?.ElementAtOrDefault(index) : null;
        return (written ?? list)?.ToString() ?? $"content/{path}.yaml";
    }

    /// <summary>A content mistake says where it is and what to do; any other fault is placed at the module's own asset.</summary>
    private string DescribeFailure(int index, Exception exception)
    {
        if (exception.GetBaseException() is ContentException mistake)
        {
            return mistake.Message;
        }

        string name = NameAt(index);
        string place = Assets.PlaceOf(name)?.ToString() ?? PlaceInList(index);
        return $"{place}: the module '{name}' failed to activate with {exception.GetType().Name}: {exception.Message} "
            + "(game.log holds where)";
    }

    private async Task ActivateModules()
    {
        if (FindSetUpProblem() is { } problem)
        {
            Application.Fail(problem);
            return;
        }

        int index = 0;
        try
        {
            for (; index < modules.Length; index++)
            {
                await ActivateSlot(index);
            }
        }
        catch (Exception exception)
        {
            LOG.Error(() => $"Module {index} ({NameAt(index)}) failed activation: {exception.Message}\n{exception.StackTrace}");
            Application.Fail(DescribeFailure(index, exception));
        }

        IsFinished = true;
        OnModulesActivated?.Invoke();
    }

    private async Task ActivateSlot(int index)
    {
        DateTime start = Clock.UtcNow;
        var progress = new ModuleActivationProgress(index + 1, modules.Length, NameAt(index), Finished: false);
        OnModulesProgress?.Invoke(progress);
        string position = $"{progress.ModuleNumber}/{progress.ModuleCount}";
        AModule module = modules[index]!;
        LOG.Info("Activating Module {0}: {1}", position, module.Name);
        await module.Activate();
        OnModulesProgress?.Invoke(progress with { Finished = true });
        _moduleTimes.Add((float)(Clock.UtcNow - start).TotalMilliseconds);
    }

    private sealed record ListProblem(int? Slot, string Text);
}
