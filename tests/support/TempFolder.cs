/*
 * Makes a uniquely named folder in the system's temporary place, fills it on request and deletes
 * it with its contents on disposal.
 */
namespace Plumfall.Tests.Support;

/// <summary>A folder that lasts as long as a test.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("plumfall-test-").FullName;

    public string Write(string relativePath, string text)
    {
        string file = System.IO.Path.Combine(Path, relativePath);
        // WriteAllText does not make missing parent folders.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
