/*
 * Gives the debug panel one shared instance to read the selected test group index from; both group
 * properties ask TestGroupSelectorUtility on each get, so nothing is cached here and neither can
 * be set.
 */
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using Korvel.TestGroups;

namespace Quenmoor.Debugging;

/// <summary>The debug panel's own option set, which belongs to no feature.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "The panel lists instance members.")]
public sealed class GeneralDebugOptions
{
    public static GeneralDebugOptions Current { get; } = new();

    [DisplayName("Selected test group")]
    public int GetCurrentTG => TestGroupSelectorUtility.SelectedTestGroupIndex;

    [DisplayName("Current test group")]
    public int CurrentTG => GetCurrentTG;

    [DisplayName("")]
    public string SPACER => "";

    [DisplayName("")]
    public string SpacerButton => "";
}
