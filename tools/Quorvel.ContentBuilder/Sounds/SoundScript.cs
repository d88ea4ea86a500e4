/*
 * Splits a sound file into scripts and renders each to a finished stereo clip. ReadAll groups the
 * lines under their headers; Render then mixes the layers, adds the optional room, cleans and
 * trims the result and sets its peak. Lines named bundle, peak or room are settings, read through
 * Setting, where the first of a repeated name wins.
 */
using Quorvel.ContentBuilder.Music.Scores;
using Quorvel.ContentBuilder.Music.Synthesis;
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Sounds;

/// <summary>One effect or voice: the lines of a .sounds file from one "sound NAME" to the next.</summary>
public sealed record SoundScript(ScoreLine Header, IReadOnlyList<ScoreLine> Lines)
{
    public const string PackagedFolder = "Sounds/FXSounds/";

    private const float LongestSeconds = 6;
    private const float SilenceDecibels = -50;

    /// <summary>The music peaks at -2.5 dB, and effects stay below it.</summary>
    private const float LoudestPeak = -4;

    public string Bundle => Setting("bundle")?.Text ?? ContentPaths.PackagedBundle;

    public string AssetName => Bundle == ContentPaths.PackagedBundle ? PackagedFolder + Header.Text : Header.Text;

    public static IReadOnlyList<SoundScript> ReadAll(string file)
    {
        var scripts = new List<SoundScript>();
        List<ScoreLine>? lines = null;
        foreach (var line in ScoreLine.ReadAll(file))
        {
            // The new list is shared by the script and the local variable, so lines added later
            // land in the script that is already stored.
            if (line.Name == "sound")
                scripts.Add(new SoundScript(line, lines = []));
            else
                (lines ?? throw line.Error("a file of sounds begins with \"sound NAME\"")).Add(line);
        }

        return scripts;
    }

    public Stereo Render()
    {
        var dry = new Stereo(Dsp.Samples(LongestSeconds));
        foreach (var line in Lines.Where(line => line.Name is not ("bundle" or "peak" or "room")))
            SoundLayer.Add(line, dry);
        // Checked before the peak is used as a divisor below.
        if (dry.Peak == 0)
            throw Header.Error($"{Header.Text} is silent");
        if (Setting("room") is { } room)
            Reverb.Add(dry, dry, room.Number(0.1f, 4), level: 0.35f);

        dry.HighPass(30);
        // The level is brought to a peak of 1 after the reverb and filter have changed it, so that
        // the silence threshold and the final gain are both measured from a known peak.
        var sound = WithoutSilentEnd(dry.Scale(1 / dry.Peak));
        return sound.Scale(Dsp.Gain(Setting("peak")?.Number(-40, LoudestPeak) ?? -8));
    }

    private static Stereo WithoutSilentEnd(Stereo sound)
    {
        float silence = Dsp.Gain(SilenceDecibels);
        // The last audible sample in either channel decides the length: indexes 999 and 1200 give
        // 1201 samples. FindLastIndex answers -1 for a channel with none, which adds nothing.
        var trimmed = new Stereo(1 + sound.Channels.Max(channel => Array.FindLastIndex(channel, value => Math.Abs(value) > silence)));
        trimmed.Add(sound);
        return trimmed.FadeOut(0.01f);
    }

    private ScoreLine? Setting(string name) => Lines.FirstOrDefault(line => line.Name == name);
}
