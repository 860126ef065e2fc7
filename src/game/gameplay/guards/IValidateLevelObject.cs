namespace Quenmoor.Guards;

/// <summary>A level object that level tools can ask to repair its own set-up.</summary>
public interface IValidateLevelObject
{
    /// <summary>True when something had to be repaired; the message then says what.</summary>
    bool Validate(out string message);
}
