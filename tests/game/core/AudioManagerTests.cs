/*
 * Tests sound effects, music and vibration through what can be observed: the audio sources, the
 * mixer's decibel values and the log. Most of the audio tests begin with Start, which makes the
 * audio definitions resolvable and builds the manager from its template. Time passes only through
 * run.Seconds and run.Frames, so fades and clip ends happen exactly where a test asks for them.
 * The vibration test needs no audio and puts its own object in the shared SystemProvider.Instance
 * to see what a preset calls.
 */
using Korvel.Audio;
using Korvel.Core;
using Korvel.Vibrations;

namespace Plumfall.Tests.Core;

public sealed class AudioManagerTests
{
    [Fact]
    public void EffectsPlayFromAGrowingPoolAndFollowPausesAndVolumes() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        AudioManager audio = Start(run);
        (SfxDefinition hum, SfxDefinition win, SfxDefinition munch) = (Sfx("ElectricLoop"), Sfx("WinGoBig"), Sfx("Munch"));
        List<AudioSource> pool = audio.SfxSources;
        // An empty reference, an unknown id and an empty array must all leave the pool of 16
        // silent.
        audio.PlaySfx(default);
        audio.PlaySfx(new DefinitionRef<SfxDefinition>(999));
        audio.PlaySfxAtRandom([]);
        Assert.True(run.HasLogged("Array of SfxDefinitions must not be empty"));
        Assert.Equal((16, 0), (pool.Count, Playing(pool)));

        audio.PlaySfx(hum);
        audio.PlaySfx(win);
        // One hum, one win and 15 munches make 17 sounds at once, one more than the pool holds, so
        // it has to grow by one source. That source, at index 16, must join the SFX group like the
        // rest.
        for (int i = 0; i < 15; i++)
        {
            audio.PlaySfxAtRandom([munch]);
        }

        Assert.Equal((17, 17, "SFX", 1), (pool.Count, Playing(pool), pool[16].Group.Name, pool[1].Pitch));
        Assert.All(pool[2..], source => Assert.InRange(source.Pitch, 1 - munch.PitchVariance, 1 + munch.PitchVariance));
        Assert.NotEqual(pool[2].Pitch, pool[3].Pitch);

        // This frees the 15 munch sources and leaves hum and win, the two that are heard again
        // after the pause.
        audio.StopSfx(munch);
        audio.PauseAll();
        audio.MuteAll();
        // Paused sounds must not run on: after ten seconds both can still be resumed.
        run.Seconds(10);
        Assert.Equal((0, -80, -80), (Playing(pool), Decibels("sfxVolume"), Decibels("musicVolume")));
        audio.UnpauseAll();
        audio.UnmuteAll();
        Assert.Equal((2, 0, 0), (Playing(pool), Decibels("sfxVolume"), Decibels("musicVolume")));

        audio.StopAllSfxLoops();
        audio.SetSfxVolume(0.5f);
        audio.SetMusicVolume(3);
        // A volume becomes 20 * log10(volume) decibels, so 0.5 gives -6.02. The 3 would give 9.54
        // but is held at 1, hence 0. The hum is a loop and stops; the win is not and plays on.
        Assert.Equal((false, true, -6.02, 0), (pool[0].IsPlaying, pool[1].IsPlaying, Decibels("sfxVolume"), Decibels("musicVolume")));
    });

    [Fact]
    public void MusicCrossFadesAndRestartsOnlyOnRequest() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        AudioManager audio = Start(run);
        MusicDefinition usual = Assets.Find<MusicDefinition>("Music_Default")!;
        MusicDefinition spooky = Assets.Find<MusicDefinition>("Music_Halloween")!;
        (AudioSource first, AudioSource second) = (audio.MusicSources[0], audio.MusicSources[1]);
        audio.PlayMusic(usual, allowRestart: false);
        // Waiting past the clip's end shows that music repeats.
        run.Seconds(usual.Clip.Length + 1);
        Assert.Equal((true, false, 1), (first.IsPlaying, second.IsPlaying, first.Volume));

        audio.PlayMusic(spooky, allowRestart: false);
        run.Seconds(0.25);
        // The fade is linear over one second, so a quarter of a second moves a quarter of the
        // volume. The tolerance leaves room for the length of a frame.
        Assert.Equal(0.75, first.Volume, tolerance: 0.02);
        Assert.Equal(0.25, second.Volume, tolerance: 0.02);
        run.Seconds(1);
        Assert.Equal((false, true), (first.IsPlaying, second.IsPlaying));

        audio.StopMusic(spooky);
        // The stopped track still counts as the current one, so asking for it again does nothing
        // unless a restart is allowed.
        audio.PlayMusic(spooky, allowRestart: false);
        Assert.Equal(0, Playing(audio.MusicSources));
        audio.PlayMusic(spooky, allowRestart: true);
        Assert.Equal((true, spooky.Clip), (first.IsPlaying, first.Clip));
    });

    [Fact]
    public void SetupBuildsTheMissingHoldersOnceItHasAMixer() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        AudioManager audio = SceneObject.Create("Audio").Add<AudioManager>();
        Assert.False(audio.SetupAudioManager(null));
        audio.SetSfxVolume(1);
        Assert.True(run.HasLogged("Audio mixer must be set") && run.HasLogged("Could not set SFX Volume"));
        // The second call must succeed without adding sources, or the counts below would double.
        Assert.True(audio.SetupAudioManager(AudioMixer.Main) && audio.SetupAudioManager(AudioMixer.Main));
        IEnumerable<string> groups = audio.Owner.GetAllInChildren<AudioSource>().Select(source => source.Group.Name);
        Assert.Equal([.. Enumerable.Repeat("SFX", 7), "MUSIC", "MUSIC"], groups);
    });

    [Fact]
    public void TheModuleBindsTheVibrationServiceWhichPresetsCall() => Sandbox.Run(() =>
    {
        using var run = new TestRun();
        Assets.Find<VibrationModule>("Module_Vibrations")!.Activate().Forget();
        // The provider is assigned after the activation has begun, and the lookup must still find
        // the vibration system through it.
        SystemProvider.Instance = new SystemProvider();
        Assert.IsType<VibrationSystem>(SystemProvider.Get<IVibrationSystem>());

        var motor = new Motor();
        SystemProvider.Instance = motor;
        VibrationComponent preset = TestRun.Parse("VibrationComponent: Success").As<Template>().Instantiate<VibrationComponent>();
        // No frames run in this test, so the component's first-frame hook is called by hand before
        // Play.
        preset.Run(Hook.FirstFrame);
        preset.Play();
        Assert.Equal(EVibrationType.Success, motor.Last);
    });

    /// <summary>
    /// The definitions are registered before the manager exists, and frames run before it is
    /// returned, so that tests get a manager that has started.
    /// </summary>
    private static AudioManager Start(TestRun run)
    {
        DefinitionResolver.Initialize(DefinitionDatabase.Of([.. Assets.All<AAudioDefinition>()]));
        AudioManager audio = Template.Find("templates/core/audio-manager")!.Instantiate<AudioManager>();
        run.Frames();
        return audio;
    }

    private static SfxDefinition Sfx(string name) => Assets.Find<SfxDefinition>($"SFX_{name}")!;

    private static int Playing(List<AudioSource> sources) => sources.Count(source => source.IsPlaying);

    /// <summary>
    /// An unknown parameter gives NaN, which equals no expected number, so a misspelt name fails
    /// the test.
    /// </summary>
    private static double Decibels(string parameter) =>
        AudioMixer.Main.GetFloat(parameter, out float value) ? Math.Round(value, 2) : double.NaN;

    /// <summary>
    /// Acts as provider and vibration service in one: Get returns the object itself for any type it
    /// implements, and Last keeps the latest request.
    /// </summary>
    private sealed class Motor : ISystemProvider, IVibrationSystem
    {
        public EVibrationType Last { get; private set; } = EVibrationType.None;

        public void Vibrate(EVibrationType vibrationType) => Last = vibrationType;

        public T? Get<T>() => this is T match ? match : default;

        public void ForEach<T>(Action<T> action) { }
    }
}
