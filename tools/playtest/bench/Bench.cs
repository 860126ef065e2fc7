/*
 * Drives a play session through separate measurements and writes each one's results into the
 * shared figures object under fixed keys. Every measurement passes its play to the frame meter,
 * which hooks itself into the session's tick and returns the cost of each frame drawn meanwhile;
 * the memory watch alone takes samples between level loads instead. Explanations need IsExplaining
 * set before a measurement, because stories are collected while frames run. ChangeLevels returns a
 * zero-based index of the kind that Steer takes, while the figures count levels from one.
 */
using System.Text.Json.Nodes;
using Korvel.LevelManagement;
using Quenmoor.Game;
using Quenmoor.Objects.Player;

namespace Plumfall.Playtest;

/// <summary>Measures a session in a window: its screens, its level changes, its busiest level and its memory.</summary>
internal sealed class Bench(PlaySession session, JsonObject figures)
{
    private const double ScreenSeconds = 1.5;
    private const int SettlingFrames = 8;
    private const int LevelSampleFrames = 12;
    private const float StickRadius = 45;
    private const float CircleRadius = 0.3f;
    private const float FramesPerCircle = 60;
    private const int Megabyte = 1 << 20;
    private const int ExplainedChanges = 5;
    /// <summary>
    /// In milliseconds. It is a tenth of the limit for a single frame's story, since it is held
    /// against a median over many frames.
    /// </summary>
    private const double MedianNoticeable = 0.05;

    private readonly FrameMeter _meter = new(session);
    private readonly Usher _usher = new(session);
    /// <summary>
    /// Made the first time that explaining is turned on, and kept when it is turned off again.
    /// While it is null, stories give no names of compiled methods.
    /// </summary>
    private CompileWatch? _compiling;

    private static GameController Game => GameController.Instance;

    /// <summary>Whether the figures name what each worst frame spent its time on.</summary>
    public bool IsExplaining
    {
        get => _meter.IsExplaining;
        set
        {
            _meter.IsExplaining = value;
            _compiling ??= value ? new CompileWatch() : null;
        }
    }

    public static int LevelCount => Game.LevelManager.GetSelectedLevelCollection<MainLevelCollection>()!.Count;

    public void VisitScreens(IEnumerable<TourStop> stops)
    {
        session.Play(Tour.Start);
        // Frames run back to back from here on, in later measurements with this bench too, as
        // nothing in this class turns the pace on again.
        _meter.IsPaced = false;
        JsonObject worst = [];
        JsonObject medians = [];
        JsonObject stories = [];
        // The filter runs lazily, so a stop's button is looked for only when the tour gets there,
        // on the screen that the stop before it has left behind.
        foreach (TourStop stop in stops.Where(stop => stop.Button == null || session.Screen().Has(stop.Button)))
        {
            List<FrameCost> opening = _meter.Record(() => Play(stop.Opening));
            List<FrameCost> open = _meter.Record(() => session.Wait(ScreenSeconds));
            // The median covers only the frames in which the screen stands open, so that opening
            // and leaving do not shift it. The worst frame below is sought in all three parts.
            medians[stop.Screen] = FrameTime(open, 0.5);
            List<FrameCost> all = [.. opening, .. open, .. _meter.Record(() => Play(stop.Leaving))];
            worst[stop.Screen] = FrameTime(all, 1);
            stories[stop.Screen] = Explain(all);
        }

        if (IsExplaining)
        {
            figures["screens_worst_frame"] = stories;
        }

        figures["screen_worst_frame_ms"] = worst.Max(screen => (double)screen.Value!);
        figures["screens_worst_frame_ms"] = worst;
        figures["screens_frame_ms_median"] = medians;
    }

    /// <summary>Loads each of the first levels for the first time, and gives the index of the one that is slowest to play.</summary>
    public int ChangeLevels(int count)
    {
        List<(FrameCost Cost, int Level, int Frame)> changes = [];
        List<double> frameTimes = [];
        for (int index = 0; index < count; index++)
        {
            List<FrameCost> change = _meter.Record(() => Load(index));
            // The level can be running without being open to play yet. The frames that the usher
            // needs to get there belong to the change, so they join the same list and their
            // numbers carry on from the load's.
            if (!Usher.IsLevelOpen)
            {
                change.AddRange(_meter.Record(_usher.ReachLevel));
            }

            changes.AddRange(change.Select((cost, frame) => (cost, index + 1, frame)));
            // The lower quartile keeps a few slow frames from deciding which level is slowest: of
            // 12 frames it takes the sorted index (int)(11 * 0.25) = 2, the third fastest.
            frameTimes.Add(FrameTime(_meter.Record(() => session.Frames(LevelSampleFrames)), 0.25));
        }

        figures["level_change_worst_frame_ms"] = FrameTime([.. changes.Select(change => change.Cost)], 1);
        if (IsExplaining)
        {
            // ExplainChange relies on each cost having a story, which holds only if explaining was
            // on while the frames were recorded.
            figures["level_change_worst_frames"] = new JsonArray([.. changes.OrderByDescending(change => change.Cost.Milliseconds).Take(ExplainedChanges).Select(ExplainChange)]);
        }

        // Zero-based, and the first of equals. A count of zero does not get this far, because
        // FrameTime fails on an empty list.
        return frameTimes.IndexOf(frameTimes.Max());
    }

    /// <summary>Runs the cat in small circles where it starts, since it is safe there for any length of time.</summary>
    public void Steer(int levelIndex, int frameCount)
    {
        Load(levelIndex);
        _usher.ReachLevel();
        session.Press(Pilot.StickCentre.X, Pilot.StickCentre.Y);
        Vector3 start = Player.Instance.Transform.Position;
        // A quarter as many frames run unmeasured first, so that what only the start of steering
        // costs stays out of the figures. The stick stays pressed throughout, until the release
        // after the measured run.
        RunCircles(start, frameCount / 4);
        List<FrameCost> frames = _meter.Record(() => RunCircles(start, frameCount));
        session.Release();
        if (!Game.IsLevelRunningNormally)
        {
            // The figures would otherwise include frames in which no level was being played, so
            // none of them are written.
            throw session.Failure("The level ended while the cat was steered.");
        }

        figures["level"] = levelIndex + 1;
        figures["frame_ms_median"] = FrameTime(frames, 0.5);
        figures["frame_ms_p99"] = FrameTime(frames, 0.99);
        figures["simulation_ms"] = Math.Round(frames.Average(frame => frame.SimulationMilliseconds), 3);
        figures["bytes_per_frame"] = Math.Round(frames.Average(frame => frame.Bytes));
        figures["rss_mb"] = Environment.WorkingSet / Megabyte;
        if (IsExplaining)
        {
            figures["steering_worst_frame"] = Explain(frames);
            figures["steering_stages_median_ms"] = MedianStages(frames);
        }
    }

    /// <summary>Goes round the levels, and notes what is held after the first round, half way and at the end.</summary>
    public void WatchMemory(int loads, int levelCount)
    {
        JsonArray samples = [];
        for (int load = 1; load <= loads; load++)
        {
            // Counted back from the end, so that all samples are taken on the same level.
            int left = loads - load;
            // Runs the indices downwards and ends on level 0, whatever the number of loads.
            Load(left % levelCount);
            // With 10 levels and 50 loads, left is 40, 20 and 0 at loads 10, 30 and 50: after the
            // first round, half way and at the end. Other numbers of rounds give other points, but
            // the last load is sampled in any case.
            if (left % (2 * levelCount) == 0)
            {
                (double InUse, double Free)? native = NativeMemory.Megabytes();
                // The order of the entries matters: the resident size is read before the forced
                // collection that heap_mb causes, and the committed size after it, so that it
                // describes the heap as that collection left it.
                samples.Add(new JsonObject
                {
                    ["loads"] = load,
                    ["rss_mb"] = Environment.WorkingSet / Megabyte,
                    ["heap_mb"] = Math.Round((double)GC.GetTotalMemory(forceFullCollection: true) / Megabyte, 1),
                    ["heap_committed_mb"] = Math.Round((double)GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte, 1),
                    ["textures"] = session.Window!.TextureCount,
                    ["textures_mb"] = Math.Round((double)session.Window.TextureBytes / Megabyte, 1),
                    ["meshes"] = session.Window.MeshCount,
                    ["meshes_mb"] = Math.Round((double)session.Window.MeshBytes / Megabyte, 1),
                    ["code_mb"] = CodeMemory.Megabytes(),
                    ["native_mb"] = native?.InUse,
                    ["native_free_mb"] = native?.Free,
                });
            }
        }

        figures["memory"] = samples;
    }

    /// <summary>
    /// A share of 1 gives the slowest frame and 0.5 the middle one. The list must not be empty,
    /// since Percentile then has no value to index.
    /// </summary>
    private static double FrameTime(List<FrameCost> frames, double share) =>
        Math.Round(FrameMeter.Percentile(frames.Select(frame => frame.Milliseconds), share), 2);

    /// <summary>Also says which level it was, which frame of its change, counted from the one that asked for it, and what it allocated.</summary>
    private JsonObject ExplainChange((FrameCost Cost, int Level, int Frame) change)
    {
        JsonObject story = change.Cost.Story!.ToJson(change.Cost.Milliseconds, _compiling);
        story["level"] = change.Level;
        story["frame"] = change.Frame;
        story["allocated_mb"] = Math.Round((double)change.Cost.Bytes / Megabyte, 2);
        return story;
    }

    /// <summary>
    /// Null when the worst frame has no story, so callers may ask without checking IsExplaining. An
    /// empty list throws.
    /// </summary>
    private JsonNode? Explain(List<FrameCost> frames) =>
        frames.MaxBy(frame => frame.Milliseconds) is { Story: { } story } worst ? story.ToJson(worst.Milliseconds, _compiling) : null;

    /// <summary>What a middling frame spends its time on: each stage's median over the frames, where it is noticeable.</summary>
    private static JsonObject MedianStages(List<FrameCost> frames)
    {
        JsonObject stages = [];
        IEnumerable<string> names = frames.SelectMany(frame => frame.Story!.Stages.Select(stage => stage.Stage)).Distinct();
        foreach (string name in names)
        {
            // A frame without the stage counts as 0, so a stage found in no more than half of the
            // frames has a median of 0 and is dropped. Over 5 frames, one with times in 2 sorts to
            // 0, 0, 0, a, b, and index 2 is 0.
            double median = FrameMeter.Percentile(frames.Select(frame => frame.Story!.Stages.Where(stage => stage.Stage == name).Sum(stage => stage.Milliseconds)), 0.5);
            if (median >= MedianNoticeable)
            {
                stages[name] = Math.Round(median, 2);
            }
        }

        return stages;
    }

    private void Play(string steps) => session.Play(steps.Replace(';', '\n'));

    /// <summary>
    /// Saves the index first, because starting the current level takes no index itself. The
    /// settling frames count in the cost when the load is being recorded.
    /// </summary>
    private void Load(int index)
    {
        Game.NormalLevelController.SaveLevelIndex(index);
        Game.NormalLevelController.StartCurrentLevel();
        session.Until(() => Game.IsLevelRunningNormally, what: "the level to load");
        session.Frames(SettlingFrames);
    }

    private void RunCircles(Vector3 centre, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            (float x, float z) = MathF.SinCos(frame / FramesPerCircle * MathF.Tau);
            // Aims from where the cat really is at a point moving round the circle, so that drift
            // corrects itself. At frame 15, a quarter round, the point lies 0.3 along x from the
            // centre; a cat at the centre gets the stick 45 to the right. The height is left out.
            Vector3 way = (centre + (new Vector3(x, 0, z) * CircleRadius) - Player.Instance.Transform.Position).Flat().Normalized();
            session.Move(Pilot.StickCentre.X + (way.X * StickRadius), Pilot.StickCentre.Y - (way.Z * StickRadius));
        }
    }
}
