namespace Korvel.RemoteDefinitions;

/// <summary>Marks a definition for which export tools offer choices.</summary>
public interface IRemoteExportOptionProvider;

/// <summary>A choice of the tools that export a definition as a remote document. Only its id counts for equality.</summary>
public readonly record struct RemoteExportOption(string? OptionId, string DisplayText)
{
    public RemoteExportOption(string? optionId) : this(optionId, $"Export {optionId}")
    {
    }

    public static implicit operator RemoteExportOption(string? optionId) => new(optionId);

    public bool Equals(RemoteExportOption other) => OptionId == other.OptionId;

    public override int GetHashCode() => OptionId?.GetHashCode() ?? 0;
}
