using System.Reflection;
using Plumfall.Playtest;
using Xunit.Sdk;

namespace Plumfall.Tests;

/// <summary>
/// Plays each script below this folder in a process of its own. The cases of one class take turns, so the scripts are dealt
/// out to several classes, which run side by side.
/// </summary>
public abstract class ScenarioTests
{
    private static string Folder => Repository.PathOf("tests/scenarios");

    [Theory(DisplayName = "Scenario")]
    [ScriptsOfLane]
    public void Plays(string script)
    {
        (int exitCode, string output) = Sandbox.RunProgram(typeof(PlaySession).Assembly, ["run", Path.Combine(Folder, script)]);

        Assert.True(exitCode == 0, $"{script} failed:\n{output}");
    }

    public sealed class Lane1 : ScenarioTests;

    public sealed class Lane2 : ScenarioTests;

    public sealed class Lane3 : ScenarioTests;

    public sealed class Lane4 : ScenarioTests;

    private sealed class ScriptsOfLaneAttribute : DataAttribute
    {
        public override IEnumerable<object[]> GetData(MethodInfo testMethod)
        {
            Type[] lanes = typeof(ScenarioTests).GetNestedTypes();
            return Directory.EnumerateFiles(Folder, "*.play", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .Where((_, index) => lanes[index % lanes.Length] == testMethod.ReflectedType)
                .Select(script => new object[] { script });
        }
    }
}
