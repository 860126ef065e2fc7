namespace Korvel.Core;

/// <summary>The start-up run as others see it. Whoever subscribes after its end is not called and reads <see cref="IsFinished"/>.</summary>
public interface IModuleInitializer
{
    event Action<ModuleActivationProgress>? OnModulesProgress;

    event Action? OnModulesActivated;

    bool IsFinished { get; }
}

/// <summary>Reported before and after each module's activation; the number counts from 1.</summary>
public readonly record struct ModuleActivationProgress(int ModuleNumber, int ModuleCount, string ModuleName, bool Finished)
{
    public float TotalProgress => (float)ModuleNumber / ModuleCount;
}
