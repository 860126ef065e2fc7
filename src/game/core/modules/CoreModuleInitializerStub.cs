namespace Korvel.Core;

/// <summary>Takes the initializer's place in a scene that needs no modules.</summary>
public sealed class CoreModuleInitializerStub : Component, IModuleInitializer
{
    public event Action<ModuleActivationProgress>? OnModulesProgress
    {
        add { }
        remove { }
    }

    public event Action? OnModulesActivated
    {
        add { }
        remove { }
    }

    public bool IsFinished => true;
}
