namespace Plumfall.Tests.Support;

/// <summary>Finds files of the source tree that the tests were built in.</summary>
public static class Repository
{
    public static string PathOf(string relativePath) => Path.GetFullPath(Path.Combine(Content.FindShippedFolder(), "..", relativePath));
}
