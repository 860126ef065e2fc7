/*
 * Checks emitters by counting particles after a known time or distance, each test in a TestRun of
 * its own. Objects are spawned from short YAML texts, time is run on, and then ParticleCount,
 * IsPlaying or the drawn quads are read. The expected counts follow from the rates, lifetimes and
 * distances in those texts, so changing one figure means working out the others again.
 */
namespace Plumfall.Tests;

public class ParticleEmitterTests
{
    [Fact]
    public void ABurstPlaysToItsEndAndTakesItsObjectAway()
    {
        using var run = new TestRun();
        ParticleEmitter emitter = run.Spawn("ParticleEmitter: { burst: 12, lifetime: 0.5, destroyWhenDone: true }").Get<ParticleEmitter>()!;

        // 0.2 s lies within the lifetime of 0.5 s, and 0.2 + 0.4 = 0.6 s lies past it.
        run.Seconds(0.2);
        Assert.Equal((12, true), (emitter.ParticleCount, emitter.IsPlaying));
        run.Seconds(0.4);
        Assert.False(emitter.IsAlive());
    }

    [Fact]
    public void PlayStopAndClearReachTheEmittersBelow()
    {
        using var run = new TestRun();
        SceneObject root = run.Spawn("""
            ParticleEmitter: { playOnEnable: false }
            children: { Sparks: { ParticleEmitter: { playOnEnable: false, emissionRate: 20, lifetime: 9 } } }
            """);
        (ParticleEmitter parent, ParticleEmitter sparks) = (root.Get<ParticleEmitter>()!, root.Children[0].Get<ParticleEmitter>()!);

        run.Seconds(1);
        parent.Play();
        run.Seconds(0.53);
        parent.Stop();
        run.Seconds(1);

        // 20 a second for 0.53 s is 10.6, so 10 whole sparks. They live for 9 s, and IsPlaying
        // holds after Stop as long as they do.
        Assert.Equal((10, true), (sparks.ParticleCount, sparks.IsPlaying));
        parent.Clear();
        Assert.False(sparks.IsPlaying);
    }

    [Theory]
    [InlineData("emissionRate: 7, lifetime: 9")] // falling snow
    [InlineData("burst: 9, burstInterval: 0.2, lifetime: 0.7")]
    [InlineData("rateOverDistance: 2.5, lifetime: 1.6")] // paw prints behind a running cat
    public void APlayingEmitterMakesRoomForItsParticlesWhenItStarts(string fields)
    {
        using var run = new TestRun();
        ParticleEmitter emitter = run.Spawn($"ParticleEmitter: {{ {fields} }}").Get<ParticleEmitter>()!;
        run.Frames();

        long before = ThreadAllocations.Start();
        for (int frame = 0; frame < 900; frame++)
        {
            emitter.Transform.Position += new Vector3(0.075f, 0, 0);
            run.Frames();
        }

        // Keeps the test from passing because nothing was emitted.
        Assert.True(emitter.ParticleCount > 5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void PrintsFollowTheDistanceWalkedButNotAJump()
    {
        using var run = new TestRun();
        ParticleEmitter prints = run.Spawn("ParticleEmitter: { rateOverDistance: 2, lifetime: 9 }").Get<ParticleEmitter>()!;

        // The walk covers 1.6 units, which at 2 prints a unit is 3.2, so 3 prints. The last leap
        // of 10.4 units would add about 20 more if it counted.
        foreach (float x in (float[])[0, 0.3f, 0.6f, 1.6f, 1.6f, 12])
        {
            prints.Transform.Position = new Vector3(x, 0, 0);
            run.Frames();
        }

        Assert.Equal(3, prints.ParticleCount);
    }

    [Fact]
    public void OnTheUiParticlesFadeWithTheirGroupAndLeaveTheGamesDrawsAlone()
    {
        float undisturbed;
        using (new TestRun())
        {
            // The first draw of a fresh run. It matches the draw at the end only if the burst took
            // nothing from Rng.
            undisturbed = Rng.Value;
        }

        using var run = new TestRun();
        run.Spawn("{ rect: fill, Canvas: 0, CanvasGroup: { alpha: 0.5 }, ParticleEmitter: { burst: 5, startSize: 20 } }");
        List<UiQuad> quads = [];

        run.Frames();
        UiTree.Draw(quads);

        Assert.Equal(5, quads.Count);
        Assert.All(quads, quad => Assert.Equal((0.5f, Screen.Bounds.Center), (quad.Color.A, quad.Transform.Translation)));
        Assert.Equal(undisturbed, Rng.Value);
    }
}
