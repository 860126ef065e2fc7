namespace Korvel.UI;

/// <summary>What a screen popup reports when it has closed.</summary>
public interface ICallbackData
{
    bool IsSuccess { get; }
}

/// <summary>The result of a popup that is either accepted or cancelled.</summary>
public readonly struct DefaultCallback(bool success) : ICallbackData
{
    public bool IsSuccess { get; } = success;

    public bool IsCancel => !IsSuccess;
}
