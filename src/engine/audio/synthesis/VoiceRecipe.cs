namespace Plumfall.Engine;

internal enum Waveform { Sine, Triangle, Square, Saw, Noise }

/// <summary>A regular sway, so many times a second.</summary>
internal sealed class Wobble
{
    public float Rate { get; init; } = 6;

    public float Depth { get; init; }
}

/// <summary>One instrument of a sound and what it plays. Times are seconds; each curve runs from a note's start to its end.</summary>
internal sealed class VoiceRecipe
{
    public Waveform Wave { get; init; }

    /// <summary>Sine overtones on top of the wave, from frequency ratio to level.</summary>
    public Dictionary<float, float> Overtones { get; init; } = [];

    /// <summary>The time in which the overtones fall to a third; 0 keeps them.</summary>
    public float OvertoneDecay { get; init; }

    public float Volume { get; init; } = 1;

    public float At { get; init; }

    /// <summary>Without notes the voice plays once, for its <see cref="Length"/>.</summary>
    public NotePattern? Notes { get; init; }

    public int Repeat { get; init; } = 1;

    /// <summary>In place of the sound's step.</summary>
    public float? Step { get; init; }

    /// <summary>How long each note is held; by default, for its steps.</summary>
    public float? Length { get; init; }

    /// <summary>In hertz, for a voice without notes and for the note 'x'.</summary>
    public Curve Pitch { get; init; } = Curve.Linear((0, 440));

    /// <summary>In semitones.</summary>
    public Curve? Slide { get; init; }

    /// <summary>Its depth is in semitones.</summary>
    public Wobble? Vibrato { get; init; }

    /// <summary>Its depth is the share of the volume that it takes away.</summary>
    public Wobble? Tremolo { get; init; }

    public float Attack { get; init; } = 0.004f;

    /// <summary>The time in which a note falls to a third; 0 holds it.</summary>
    public float Decay { get; init; }

    public float Release { get; init; } = 0.03f;

    public Curve? Swell { get; init; }

    public Curve? LowPass { get; init; }

    public Curve? BandPass { get; init; }

    public Curve? HighPass { get; init; }

    public float Resonance { get; init; } = 0.8f;

    /// <summary>How much the notes' volumes (as a share) and starts (in steps) differ at random.</summary>
    public float Scatter { get; init; }

    public float LastStepEnd(float step) => At + (Notes == null ? Length!.Value : Notes.Steps * Repeat * (Step ?? step));

    public float SoundEnd(float step) => Play(step).Max(note => note.Start + note.Length) + Release;

    public IEnumerable<PlayedNote> Play(float soundStep)
    {
        if (Notes == null)
        {
            return [new PlayedNote(At, Length!.Value, null, Volume)];
        }

        float step = Step ?? soundStep;
        var chance = new Random(Notes.Steps);
        return
            from round in Enumerable.Range(0, Math.Max(Repeat, 1))
            from note in Notes.Notes
            let start = At + (((round * Notes.Steps) + note.Start + (Scatter * chance.NextSingle())) * step)
            let volume = Volume * note.Volume * (1 - (Scatter * chance.NextSingle()))
            select new PlayedNote(start, Length ?? (note.Steps * step), note.Hertz, volume);
    }
}

/// <summary>A note in seconds; one without a frequency follows its voice's pitch.</summary>
internal readonly record struct PlayedNote(float Start, float Length, float? Hertz, float Volume);
