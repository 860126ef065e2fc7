namespace Yorr.CustomYields;

/// <summary>A wait that does some work each time a routine polls it.</summary>
public abstract class CustomYield : Wait
{
    public override bool KeepWaiting => KeepRunning();

    protected abstract bool KeepRunning();
}
