using Quenmoor.Cannons;
using Quenmoor.Guards;

namespace Plumfall.Tests.Game.Gameplay;

public class RhythmTests
{
    private const int StepsOfAStand = 10;

    /// <summary>
    /// A wait ends in the first frame by which its time has passed: 0.2 s are 12 frames at 60 Hz, not 13, and the 28.8
    /// frames at 144 Hz are 29.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 6, 6, 36 }, 24)]
    [InlineData(60, new[] { 12, 12, 72 }, 48)]
    [InlineData(144, new[] { 29, 29, 173 }, 116)]
    public void GunsAndGuardsKeepTheirTimeAtAnyFrameRate(int hertz, int[] framesBetweenShots, int framesOfAWait) =>
        Sandbox.Run(() => TestLevel.Play("Test_Rhythm", level =>
        {
            // From the end of a pause on, two whole bursts and their pauses.
            List<int> gaps = GapsBetweenShots(level, hertz, count: 10);
            int afterPause = gaps.FindIndex(gap => gap > 2 * gaps.Min()) + 1;
            Assert.Equal([.. framesBetweenShots, .. framesBetweenShots], gaps.Skip(afterPause).Take(6));

            // The stand counts physics steps, whatever the frame rate.
            Animator figure = level.Find<Animator>("Waiter/Model");
            StepCounter steps = figure.Owner.Add<StepCounter>();
            level.Find<Police>("Waiter").SetStayingOnInitialPosTime(0.2f);
            FramesUntil(() => figure.State == "Move", hertz);
            Assert.Equal(StepsOfAStand, steps.Count);

            // Then he walks to his first stop and waits there for 0.8 s.
            FramesUntil(() => figure.State == "Idle", hertz);
            Assert.Equal(framesOfAWait, FramesUntil(() => figure.State == "Move", hertz));
        }));

    /// <summary>Runs frames until the condition holds, for ten seconds at most, and counts them.</summary>
    private static int FramesUntil(Func<bool> condition, int hertz)
    {
        int frames = 0;
        for (; !condition() && frames < 10 * hertz; frames++)
        {
            Runtime.Tick(1d / hertz);
        }

        return frames;
    }

    /// <summary>Counts the frames between shots. A spent bullet is fired again, so a shot is a bullet that is new or back at the gun.</summary>
    private static List<int> GapsBetweenShots(TestLevel level, int hertz, int count)
    {
        Vector3 gun = level.Find("Gun").Transform.Position;
        Dictionary<CannonBullet, float> reach = Scenes.FindAll<CannonBullet>().ToDictionary(bullet => bullet, Distance);
        List<int> shots = [];
        for (int frame = 0; shots.Count <= count && frame < 10 * hertz; frame++)
        {
            Runtime.Tick(1d / hertz);
            List<CannonBullet> flying = Scenes.FindAll<CannonBullet>();
            shots.AddRange(flying.Where(bullet => Distance(bullet) < reach.GetValueOrDefault(bullet, float.MaxValue)).Select(_ => frame));
            reach = flying.ToDictionary(bullet => bullet, Distance);
        }

        return [.. shots.Zip(shots.Skip(1), (earlier, later) => later - earlier)];

        float Distance(CannonBullet bullet) => Vector3.Distance(bullet.Transform.Position, gun);
    }

    private sealed class StepCounter : Component
    {
        public int Count { get; private set; }

        protected override void OnPhysicsStep() => Count++;
    }
}
