/*
 * Turns the runtime's running totals and the frame profile into an account of a single frame. The
 * caller takes Marks.Now before the frame and hands it to Since afterwards, which subtracts the
 * two readings and empties the profile for the next frame; both must happen on the same thread, as
 * the compiling totals are that thread's own. ToJson later shapes the record for the report and
 * adds the names of compiled methods if a CompileWatch was listening.
 */
using System.Runtime;
using System.Text.Json.Nodes;

namespace Plumfall.Playtest;

/// <summary>What one frame spent its time on: the stages of the engine and the drawing, compiling, collecting and its slowest hook.</summary>
internal sealed record FrameStory(List<(string Stage, double Milliseconds, int Count)> Stages, string SlowestHook, double HookMilliseconds, double CompilingMilliseconds, int MethodsCompiled, double CollectingMilliseconds, string Collections, string? LastCollection, DateTime Start, DateTime End)
{
    /// <summary>
    /// In milliseconds, for a stage's whole time in the frame.
    /// </summary>
    private const double Noticeable = 0.5;

    /// <summary>Where the runtime's own costs stand before a frame.</summary>
    public readonly record struct Marks(TimeSpan Compiling, long MethodsCompiled, TimeSpan Collecting, int Collections, int Generation1, int Generation2)
    {
        public static Marks Now => new(
            JitInfo.GetCompilationTime(currentThread: true),
            JitInfo.GetCompiledMethodCount(currentThread: true),
            GC.GetTotalPauseDuration(),
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2));
    }

    public static FrameStory Since(Marks before, DateTime start)
    {
        // Read first, so that building the story does not count towards the frame.
        Marks now = Marks.Now;

        // Read before Take, which starts the next frame's.
        (string hook, double hookMilliseconds) = FrameProfile.SlowestHook;
        // A collection of an older generation also counts for the younger ones, so a single
        // generation 2 collection reads 1/1/1. Comparing the first count is therefore enough to
        // tell whether there was one to describe.
        return new FrameStory(
            FrameProfile.Take(),
            hook,
            hookMilliseconds,
            (now.Compiling - before.Compiling).TotalMilliseconds,
            (int)(now.MethodsCompiled - before.MethodsCompiled),
            (now.Collecting - before.Collecting).TotalMilliseconds,
            $"{now.Collections - before.Collections}/{now.Generation1 - before.Generation1}/{now.Generation2 - before.Generation2}",
            now.Collections == before.Collections ? null : Describe(GC.GetGCMemoryInfo(GCKind.Any)),
            start,
            DateTime.UtcNow);
    }

    private static string Describe(GCMemoryInfo collection) => FormattableString.Invariant(
        $"generation {collection.Generation}{(collection.Concurrent ? " in the background" : "")}: promoted {collection.PromotedBytes / 1e6:F1} MB of a heap of {collection.HeapSizeBytes / 1e6:F1} MB, paused {collection.PauseDurations[0].TotalMilliseconds:F1} ms");

    /// <summary>The stages that took a noticeable time, the longest first.</summary>
    public JsonObject ToJson(double frameMilliseconds, CompileWatch? compiling)
    {
        JsonObject stages = [];
        foreach ((string stage, double milliseconds, int count) in Stages.Where(stage => stage.Milliseconds >= Noticeable).OrderByDescending(stage => stage.Milliseconds))
        {
            // A stage that ran 3 times has its summed time under its name with ×3; one that ran
            // once keeps the plain name.
            stages[count > 1 ? $"{stage} ×{count}" : stage] = Math.Round(milliseconds, 2);
        }

        // Null under jitted means that nobody listened, while an empty array means that no method
        // was heard in the frame's time.
        return new JsonObject
        {
            ["ms"] = Math.Round(frameMilliseconds, 2),
            ["stages"] = stages,
            ["slowest_hook"] = SlowestHook.Length == 0 ? null : $"{SlowestHook} {HookMilliseconds:F2} ms",
            ["jit_ms"] = Math.Round(CompilingMilliseconds, 2),
            ["jit_methods"] = MethodsCompiled,
            ["jitted"] = compiling == null ? null : new JsonArray([.. compiling.Between(Start, End).Select(name => JsonValue.Create(name))]),
            ["gc_pause_ms"] = Math.Round(CollectingMilliseconds, 2),
            ["gcs_by_generation"] = Collections,
            ["last_gc"] = LastCollection,
        };
    }
}
