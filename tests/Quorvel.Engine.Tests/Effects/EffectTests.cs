/*
 * Tests screen effects and particle emitters inside a headless game that moves only when a test
 * steps it. The effect tests compare the raw bytes of small photographs taken by Pixels, while the
 * particle test reads IsStopped at chosen moments. xUnit builds a new instance for each test, so a
 * game and its nodes serve one test and end with Dispose.
 */
using System.Numerics;
using Quorvel.Engine.Effects;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Particles;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Ui;
using Quorvel.Testing.Headless;
using SkiaSharp;

namespace Quorvel.Engine.Tests.Effects;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessGame game = new();

    [Fact]
    public void Each_screen_effect_changes_the_picture_only_while_it_is_on()
    {
        var disc = new Node("Disc").Sized(700, 700).With(new ShapeView { Radius = 350 });
        var camera = game.Add(new Node("Camera", disc).With(new Camera(Camera.Interface)));
        byte[] plain = Pixels();

        ScreenEffect[] effects =
            [new PixelateEffect { CellSize = 50 }, new HorizontalBlurEffect { Offset = 0.008f }, new OldMonitorEffect()];
        foreach (var effect in effects)
        {
            game.Do(() => camera.Add(effect));
            byte[] changed = Pixels();
            Assert.NotEqual(plain, changed);
            // Unequal bytes would also pass for a blank picture, so the mean brightness must stay
            // within 15 per cent of the plain one.
            Assert.InRange(changed.Average(value => value) / plain.Average(value => value), 0.85, 1.15);

            // Switched off before the next effect is added, so that a photograph shows one effect
            // at a time.
            game.Do(() => effect.Enabled = false);
            Assert.Equal(plain, Pixels());
        }
    }

    [Fact]
    public void Pixelated_blocks_keep_their_width_and_height_apart()
    {
        var disc = new Node("Disc").Sized(700, 700).With(new ShapeView { Radius = 350 });
        var camera = game.Add(new Node("Camera", disc).With(new Camera(Camera.Interface)));
        List<byte[]> pictures = [Pixels()];
        var blocks = game.Ask(() => camera.Add(new PixelateEffect()));
        foreach (var (width, height) in new[] { (50f, 1f), (1f, 50f), (50f, 50f) })
        {
            game.Do(() => (blocks.CellWidth, blocks.CellHeight) = (width, height));
            pictures.Add(Pixels());
        }

        // Arrays compare by reference unless told otherwise, so without the comparer the count
        // would be 4 whatever was drawn.
        Assert.Equal(4, pictures.Distinct(new BytesComparer()).Count());
    }

    [Fact]
    public void Particles_play_with_their_children_and_report_stopped_without_being_drawn()
    {
        var burst = game.Add(game.Ask(() => ParticleEffects.Explosion("Burst", [SKColors.Red]))).Require<ParticleEmitter>();
        var stream = game.Add(game.Ask(() => ParticleEffects.Sparkles("Stream", SKColors.Red, Vector2.One))).Require<ParticleEmitter>();
        Assert.Equal((true, false), (burst.IsStopped, stream.IsStopped));

        burst.Play();
        game.Run(1.2);
        stream.Stop();
        // Stop does not make the stream stopped at once: both flags turn true only during the two
        // seconds that follow.
        Assert.Equal((false, false), (burst.IsStopped, stream.IsStopped));

        game.Run(2);
        Assert.Equal((true, true), (burst.IsStopped, stream.IsStopped));
    }

    public void Dispose() => game.Dispose();

    private sealed class BytesComparer : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(byte[] bytes) => bytes.Length;
    }

    private byte[] Pixels()
    {
        // The span points into the picture's own memory, so the bytes are copied before the
        // picture is disposed.
        using var picture = game.Photograph(192, 108);
        return picture.PeekPixels().GetPixelSpan().ToArray();
    }
}
