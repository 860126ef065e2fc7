/*
 * Carries either plain success or a failure's title and message, built by one factory for each
 * kind of problem that ModuleDependencyResolver meets. The conversion to bool lets a result stand
 * directly in a condition.
 */
namespace Korvel.Core;

/// <summary>The outcome of checking a module list against its declarations.</summary>
public readonly record struct ModuleSortResult(bool IsSuccess, string? ErrorTitle = null, string? ErrorMessage = null)
{
    /// <summary>
    /// The default value has IsSuccess false and no texts, so a check that has not finished reads
    /// as failed.
    /// </summary>
    public static ModuleSortResult None => default;

    public static ModuleSortResult Success => new(true);

    public static implicit operator bool(ModuleSortResult result) => result.IsSuccess;

    public static ModuleSortResult NullReference(int index) => new(false, "Null Module Reference", $"Module at index {index} is null.");

    public static ModuleSortResult InvalidDependency(AModule module) =>
        new(false, "Invalid Module Dependency", $"{LabelOf(module)}\nhas an invalid dependency attribute.");

    /// <summary>
    /// The flag picks the wording: true when the needed module is present but late, false when it
    /// is absent. The type names follow, one to a line.
    /// </summary>
    public static ModuleSortResult MissingDependency(bool isLate, AModule module, params Type[] types)
    {
        string problem = isLate ? "is a non-late module with late module dependency" : "has missing dependencies";
        string names = string.Join('\n', types.Select(type => type.Name));
        return new(false, "Missing Module Dependencies", $"{LabelOf(module)}\n\n{problem}:\n{names}");
    }

    public static ModuleSortResult Cyclic(IEnumerable<AModule> modules)
    {
        string labels = string.Join('\n', modules.Select(LabelOf));
        return new(false, "Cyclic Module Dependencies", $"The following modules have cyclic dependencies:\n{labels}");
    }

    private static string LabelOf(AModule module) => $"{module.Name} ({module.GetType().Name})";
}
