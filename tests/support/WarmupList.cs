namespace Plumfall.Tests.Support;

/// <summary>The checks that a shipped warm-up list, of methods or of classes, shares.</summary>
internal static class WarmupList
{
    /// <summary>
    /// Fails, naming them, on the lines of the shipped list that name the game's own code and no longer find it: such a line goes
    /// stale when that code changes, and what it named is then done in play instead of ahead.
    /// </summary>
    /// <param name="contentPath">The list's path in the content.</param>
    /// <param name="isChecked">Which of the game's own lines to hold to their code.</param>
    /// <param name="isThere">Whether a line still finds what it names.</param>
    public static void AssertNamesOnlyTheGamesCodeThatIsThere(string contentPath, Func<string, bool> isChecked, Func<string, bool> isThere)
    {
        string path = Path.Combine(Content.FindShippedFolder(), contentPath);
        string[] own = [.. File.ReadAllLines(path).Where(line => line.Contains(", Plumfall.", StringComparison.Ordinal) && isChecked(line))];

        string[] gone = [.. own.Where(line => !isThere(line))];

        Assert.NotEmpty(own);
        Assert.True(gone.Length == 0, $"Record {contentPath} again (see docs/testing.md); these are gone:\n{string.Join('\n', gone)}");
    }
}
