namespace Korvel.Core;

/// <summary>An asset in the system module's list that creates and binds one service.</summary>
public abstract class ASystemCreator : Asset
{
    private ISystem? _system;

    public void Activate()
    {
        _system = CreateSystem();
        SystemProvider.Bind(_system);
    }

    public T? GetSystem<T>() => _system is T system ? system : default;

    protected abstract ISystem? CreateSystem();
}

/// <summary>A creator whose service is made from an authored configuration.</summary>
public abstract class ASystemCreator<T> : ASystemCreator
{
    [Authored] protected T config = default!;

    protected override ISystem? CreateSystem() => CreateSystem(config);

    protected abstract ISystem? CreateSystem(T config);
}
