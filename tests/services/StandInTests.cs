using Plumfall.Services;

namespace Plumfall.Tests;

public class StandInTests
{
    [Theory]
    [InlineData("{}", "ok 1")]
    [InlineData("""{ "ask": { "delay": 0.5 } }""", "ok 30")]
    [InlineData("""{ "*": { "outcome": "fail" } }""", "Scripted failure 1")]
    [InlineData("""{ "*": { "outcome": "never" }, "ask": { "outcome": "fail", "error": "busy" } }""", "busy 1")]
    [InlineData("""{ "ask": { "outcome": "never" } }""", null)]
    [InlineData("""{ "ask": { "outcome": "sometimes" } }""", "ok 1")]
    public void AStandInAnswersInALaterFrameAsItsScriptSays(string section, string? expected)
    {
        using var run = new TestRun();
        ServiceConfig.Change($$"""{ "oracle": {{section}} }""");
        string? answer = null;

        new Oracle().Ask(text => answer = $"{text} {Time.Frame}");
        run.Seconds(2);

        Assert.Equal(expected, answer);
        Assert.Single(ServiceJournal.Calls("oracle", "ask"));
    }

    private sealed class Oracle() : StandIn("oracle")
    {
        public void Ask(Action<string?> answer)
        {
            Record("ask");
            Answer("ask", () => answer("ok"), answer);
        }
    }
}
