namespace Korvel.UI;

/// <summary>What a screen popup is opened with.</summary>
public interface IScreenData
{
    bool OpenInstant { get; }

    bool CloseInstant { get; }
}

/// <summary>The input of a popup that needs none.</summary>
public readonly struct DefaultScreenData : IScreenData
{
    public bool OpenInstant => false;

    public bool CloseInstant => false;
}
