/*
 * Works out each frame, from the driver's song position and note scale, where the coming beats
 * lie, and draws nothing until the driver is found and has a song.
 */
using SkiaSharp;

namespace Quorvel.Game.Battle.Lane;

/// <summary>The beats of the song as lines that travel with the notes, and the lane's rails flashing on each of them.</summary>
internal sealed class BeatLines : Drawable
{
    private const int BeatsPerBar = 4;
    private const float HalfHeight = 106;
    private const float RailY = 113;

    private LaneDriver? driver;

    public override void Draw(Painter painter, float alpha)
    {
        if (driver?.playingTimeline is not { } song)
            return;

        double beat = driver.DelayedSampleTime / song.SamplesPerBeat;
        float unitsPerBeat = (float)(song.SamplesPerBeat / driver.CurrentSamplesPerUnit);
        for (int number = Math.Max(1, (int)beat); unitsPerBeat > 1; number++)
        {
            float x = LaneLayout.LineX + ((float)(number - beat) * unitsPerBeat);
            if (x > Canvas.Width / 2f)
                break;
            bool startsBar = number % BeatsPerBar == 0;
            float width = startsBar ? 8 : 4;
            var color = Fade(Theme.QuietText, alpha * (startsBar ? 0.3f : 0.14f));
            painter.Canvas.DrawRect(x - (width / 2), -HalfHeight, width, 2 * HalfHeight, painter.Fill(color));
        }

        // Falls from 1 on the beat to 0.125 halfway to the next.
        float glow = driver.audioCom.IsPlaying ? MathF.Pow(1 - (float)(beat % 1), 3) : 0;
        var rail = painter.Fill(Fade(SKColors.White, alpha * glow * 0.85f));
        painter.Canvas.DrawRect(-Canvas.Width, -RailY - 3, 2 * Canvas.Width, 6, rail);
        painter.Canvas.DrawRect(-Canvas.Width, RailY - 3, 2 * Canvas.Width, 6, rail);
    }

    protected override void OnFirstFrame() => driver = ILaneScene.Find().Driver;
}
