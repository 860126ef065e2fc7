namespace Plumfall.Engine;

public enum StartMoment { BeforeFirstScene, AfterFirstScene }

/// <summary>Marks a static method without parameters that the engine calls once at the start of a run.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAtStartAttribute(StartMoment moment) : Attribute
{
    public StartMoment Moment => moment;
}
