namespace Korvel.Core;

/// <summary>The indices from <paramref name="Start"/> up to, but not including, <paramref name="End"/>.</summary>
public record struct IndexRange(int Start, int End)
{
    public readonly bool Contains(int index) => Start <= index && index < End;
}
