/*
 * Turns the text of a recipe into timed notes with frequencies. NotesOf first reads a track's hits
 * or, without any, its bars into a phrase of beats, then repeats that phrase over the track's
 * range of bars. Pitches are resolved only at that point, because a numbered pitch depends on the
 * chord under the step where it falls. The reading is lazy, so format errors surface while the
 * notes are enumerated.
 */
using System.Globalization;

namespace Ostrel.Engine;

internal readonly record struct Note(int Step, int Steps, float Hz, float Gain);

/// <summary>Reads a recipe's chords and the notation of its tracks.</summary>
internal sealed class Score(Recipe recipe)
{
    /// <summary>
    /// A is 9 semitones above C, and four octaves add 48.
    /// </summary>
    private const int SemitonesOfA4 = 57;

    private readonly string[] chords = recipe.chords.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Each chord lasts a bar. Without chords every track is played through once.</summary>
    public int TotalSteps => chords.Length * recipe.bar;

    /// <exception cref="FormatException">A note cannot be read, or a bar is too long or too short.</exception>
    public IEnumerable<Note> NotesOf(Track track)
    {
        var phrase = track.hits.Length > 0 ? ReadHits(track.hits) : ReadBars(track.notes);
        // Bars count from 1 and the last is included: 3 and 4 with 16 steps to a bar give steps 32
        // to 64.
        var (step, end) = track.bars is [var first, var last] ? ((first - 1) * recipe.bar, last * recipe.bar) : (0, TotalSteps);
        for (var i = 0; end > 0 ? step < end : i < phrase.Count; i++)
        {
            var (pitches, steps, gain) = phrase[i % phrase.Count];
            foreach (var pitch in pitches)
            {
                var semitones = Semitones(pitch, step) + (12 * track.octave);
                yield return new Note(step, steps, 440 * MathF.Pow(2, (semitones - SemitonesOfA4) / 12f), gain);
            }

            step += steps;
        }
    }

    /// <summary>
    /// Each character is one step: a dot rests, an x is loud and any other mark is quieter. A4
    /// makes the pitch 440 Hz before the track's octave shift.
    /// </summary>
    private static List<Beat> ReadHits(string hits) =>
        [.. hits.Where(hit => hit is not ('|' or ' '))
            .Select(hit => new Beat(hit == '.' ? [] : ["A4"], 1, hit == 'x' ? 1 : 0.45f))];

    /// <summary>
    /// "C4+E4:3" is two pitches held together for three steps, and a missing length means one step.
    /// </summary>
    private static Beat ReadBeat(string token)
    {
        var parts = token.Split(':');
        var steps = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
        return new Beat(parts[0] == "." ? [] : parts[0].Split('+'), steps, 1);
    }

    /// <summary>
    /// The position in the string is the semitone above C, with dots for the black keys, so Bb is
    /// 11 - 1 = 10.
    /// </summary>
    private static int PitchClass(string name) => "C.D.EF.G.A.B".IndexOf(name[0]) is >= 0 and var natural
        ? natural + name[1..] switch { ['#', ..] => 1, ['b', ..] => -1, _ => 0 }
        : throw new FormatException($"{name} is not a note.");

    private List<Beat> ReadBars(string[] lines)
    {
        List<Beat> phrase = [];
        foreach (var bar in lines.SelectMany(line => line.Split('|')))
        {
            var beats = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ReadBeat).ToList();
            // An empty bar counts as 0 steps, so a stray | at the end of a line is rejected too. A
            // bar of 0 turns the check off.
            if (recipe.bar > 0 && beats.Sum(beat => beat.Steps) != recipe.bar)
            {
                throw new FormatException($"The bar \"{bar.Trim()}\" is not {recipe.bar} steps long.");
            }

            phrase.AddRange(beats);
        }

        return phrase;
    }

    /// <summary>Above C0. A number counts up through the notes of the bar's chord, whose root lies from E2 to D#3.</summary>
    private int Semitones(string pitch, int step)
    {
        if (!int.TryParse(pitch, CultureInfo.InvariantCulture, out var degree))
        {
            return PitchClass(pitch) + (12 * (pitch[^1] - '0'));
        }

        var chord = chords[step / recipe.bar];
        // Adding 8 makes the octave wrap at E: E gives 28 (E2), while D gives 38 (D3).
        var root = 28 + ((PitchClass(chord) + 8) % 12);
        // Degree 4 over Am is 33 + 12 + 3 = 48, which is C4. Only a chord name ending in m gets
        // the minor third.
        return root + (degree / 3 * 12) + (degree % 3) switch { 0 => 0, 1 => chord.EndsWith('m') ? 3 : 4, _ => 7 };
    }

    private sealed record Beat(string[] Pitches, int Steps, float Gain);
}
