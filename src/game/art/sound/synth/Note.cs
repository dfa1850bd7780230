namespace Art;

/// <summary>A pitch, written as "G4" or "F#5".</summary>
readonly record struct Note(int semitonesAboveA4)
{
    public float frequency => 440 * MathF.Pow(2, semitonesAboveA4 / 12f);

    public static implicit operator Note(string name)
    {
        var withinOctave = "C.D.EF.G.A.B".IndexOf(name[0]) + (name[1] == '#' ? 1 : 0);
        return new Note((name[^1] - '4') * 12 + withinOctave - 9);
    }

    public static Note operator +(Note note, int semitones) => new(note.semitonesAboveA4 + semitones);

    /// <summary>Reads even steps such as "G4 - B4 . | D5": a dash holds a note, a dot rests, bars are for the eye.</summary>
    public static IEnumerable<(Note note, int start, int length)> ReadLine(string line)
    {
        var steps = line.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is not ("-" or "."))
                yield return (steps[i], i, 1 + steps.Skip(i + 1).TakeWhile(step => step == "-").Count());
        }
    }
}
