using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Music.Scores;

/// <summary>The lines of a song's file, on top of those of its album's file.</summary>
public sealed class ScoreSheet
{
    private static readonly string[] KnownNames =
    [
        "album", "density", "backdrop", "stickers", "title", "artist", "words", "music", "cover", "tempo", "swing", "key", "form",
        "chords", "bridge", "voicing", "hook", "verse", "bassline", "comp", "arpeggio", "kick", "snare", "hat", "open", "perc",
        "kit", "lead", "second", "keys", "bass", "pad", "levels", "reverb", "echo", "pump", "brightness",
    ];

    private readonly Dictionary<string, ScoreLine> lines = [];

    /// <param name="files">The song first; each later file supplies the lines that are still missing.</param>
    public ScoreSheet(params string[] files)
    {
        Files = files;
        foreach (var line in files.SelectMany(ScoreLine.ReadAll))
        {
            if (!KnownNames.Contains(line.Name))
                throw line.Error($"a score has no line called \"{line.Name}\"");
            if (!lines.TryAdd(line.Name, line) && lines[line.Name].File == line.File)
                throw line.Error($"\"{line.Name}\" is given twice");
        }
    }

    public IReadOnlyList<string> Files { get; }

    public ScoreLine this[string name] => Find(name) ?? throw new ContentException(Files[0], 0, $"the line \"{name}\" is missing");

    public ScoreLine? Find(string name) => lines.GetValueOrDefault(name);
}
