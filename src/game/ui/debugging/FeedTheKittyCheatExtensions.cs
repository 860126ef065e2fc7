using System.ComponentModel;

namespace Quenmoor.Debugging;

/// <summary>The debug options of kitten care, which connects the events before it registers the container.</summary>
[Category(Category)]
public sealed class FeedTheKittyCheatExtensions : ACheatExtensions
{
    private const string Category = "4: FeedTheKitty";

    public event Action<int>? GainKittyFood;

    public event Action? OnSetKittySad;

    [DisplayName("Add 1 food")]
    public void Add1Food() => GainKittyFood?.Invoke(1);

    [DisplayName("Add 10 food")]
    public void Add10Food() => GainKittyFood?.Invoke(10);

    [DisplayName("Use 10 food")]
    public void Use10Food() => GainKittyFood?.Invoke(-10);

    [DisplayName("Make the kitten sad")]
    public void MakeKittySad() => OnSetKittySad?.Invoke();
}
