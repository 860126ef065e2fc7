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
    public override IEnumerable<string> FindProblems()
    {
        if (ModuleDependencyResolver.ValidateDependencies(modules) is { IsSuccess: false } failure)
        {
            return [$"{failure.ErrorTitle}: {failure.ErrorMessage}"];
        }

        return from slot in modules.OfType<AModule>().Index()
               from needed in ModuleDependencyResolver.DependenciesOf(slot.Item)
               where !modules.Take(slot.Index).Any(needed.IsInstanceOfType)
               select $"move '{slot.Item.Name}' below the {needed.Name} that it depends on";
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

    private string NameAt(int index) => modules[index]?.Name ?? "NULL";

    /// <summary>
    /// The first mistake that the content check would find in the list or in a module, asked before any module has changed
    /// what the others read, such as a remote definition.
    /// </summary>
    private string? FindSetUpProblem()
    {
        string list = Content.FindScene(Owner.Scene.Name) is { } path ? $"content/{path}.yaml" : $"The scene '{Owner.Scene.Name}'";
        IEnumerable<string> ofList = FindProblems().Select(problem => $"{list}: {GetType().Name}: {problem}");
        IEnumerable<string> ofModules =
            from module in modules.OfType<AModule>()
            from problem in module.FindProblems()
            select $"{Assets.PlaceOf(module.Name)?.ToString() ?? module.Name}: {module.GetType().Name}: {problem}";
        return ofList.Concat(ofModules).FirstOrDefault();
    }

    /// <summary>A content mistake says where it is and what to do; any other fault is placed at the module's own asset.</summary>
    private string DescribeFailure(int index, Exception exception)
    {
        if (exception.GetBaseException() is ContentException mistake)
        {
            return mistake.Message;
        }

        string name = NameAt(index);
        string place = Assets.PlaceOf(name)?.ToString() ?? "content/scenes/Modules.yaml";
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
        if (modules[index] is { } module)
        {
            LOG.Info("Activating Module {0}: {1}", position, module.Name);
            await module.Activate();
        }
        else
        {
            LOG.Error("Module at index {0} is null!", position);
        }

        OnModulesProgress?.Invoke(progress with { Finished = true });
        _moduleTimes.Add((float)(Clock.UtcNow - start).TotalMilliseconds);
    }
}
