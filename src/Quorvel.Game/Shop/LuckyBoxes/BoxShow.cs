/*
 * Animates the stage in three steps that UILuckyboxPopup calls in order: Present for a new box,
 * Strain when it is opened, and Burst once the Inner Glow emitter has stopped. It holds no state
 * of its own; poses and running tweens live on the nodes, so Present must undo what the last box
 * left there.
 */
using Quorvel.Engine.Particles;

namespace Quorvel.Game.Shop.LuckyBoxes;

/// <summary>The motion and light of an opening: the box drops in and rattles, strains as the glow builds, and bursts.</summary>
internal sealed class BoxShow : Component
{
    /// <summary>
    /// Also the lifetime of the Inner Glow sparks, whose end the popup awaits before Burst, so
    /// strain and glow must keep the same length.
    /// </summary>
    public const float GlowSeconds = 0.8f;

    private const float DropHeight = 520;
    private const float DropSeconds = 0.45f;
    private const float RattleSeconds = 1.5f;
    private const float RattleDegrees = 30;
    private const int RattlesPerSecond = 5;
    private const float RattleRandomness = 55;

    /// <summary>How hard the box strains before it bursts.</summary>
    private const float StrainDegrees = 8;
    private const float RestingRays = 0.8f;

    private Node Box => Node.Find("BoxPicture");

    private Node Rays => Node.Find("BoxRays");

    private Node Core => Node.Find("BoxCore");

    private Node Heat => Node.Find("BoxHeat");

    public void Present(string icon)
    {
        // The rattle loops until it is killed, so one left from an unopened box would fight the
        // new one.
        foreach (var part in new[] { Box, Rays, Core })
            part.KillTweens();
        Box.Require<SpriteView>().SpriteName = Heat.Require<SpriteView>().SpriteName = icon;
        Box.At(0, DropHeight).Scaled(1).Rotated(0).Active = true;
        Box.TweenPosition(Vector2.Zero, DropSeconds).Eased(Ease.OutBounce);
        Box.ShakeRotation(RattleDegrees, RattleSeconds, RattlesPerSecond, RattleRandomness).Looped();
        Rays.Scaled(1).Faded(0).TweenAlpha(RestingRays, DropSeconds);
        Core.Alpha = Heat.Alpha = 0;

        Effect("LuckyBoxOpenEffect").Stop(clear: true);
        Effect("PrizeConfetti").Stop(clear: true);
        Effect("LuckyBoxLoop").Play();
    }

    public void Strain()
    {
        Effect("LuckyBoxLoop").Stop();
        Effect("LuckyBoxOpenEffect").Play();

        // Ends the looped rattle, which would otherwise also turn the box; a drop cut short is
        // settled by At(0, 0).
        Box.KillTweens();
        Box.At(0, 0).TweenValue("Strain", 0, 1, GlowSeconds, strain =>
        {
            // It crouches first, then swells, shaking ever harder.
            float crouch = 0.14f * float.SinPi(Math.Min(1, strain * 3));
            // At strain 1/6 the crouch peaks at 0.14, about 1.14 wide by 0.86 high; from 1/3 on it
            // is zero, and the swell ends at 1.35.
            Box.Scale = new Vector2(1 + crouch, 1 - crouch) * (1 + 0.35f * strain * strain);
            // Makes 11 swings that grow towards 8 degrees and end upright, since SinPi(22) is 0.
            Box.Rotation = StrainDegrees * strain * float.SinPi(strain * 22);
            Box.X = 14 * strain * float.SinPi(strain * 31);
            Heat.Alpha = strain;
        }).Eased(Ease.Linear);
        Rays.TweenAlpha(1, GlowSeconds);
        Rays.TweenScale(1.3f, GlowSeconds).Eased(Ease.In);
        Core.Scaled(0.4f).TweenScale(1.5f, GlowSeconds).Eased(Ease.In);
        Core.TweenAlpha(1, GlowSeconds).Eased(Ease.In);
    }

    public void Burst()
    {
        // Hides the heat too, as it is the box's child; Present shows the box again.
        Box.Active = false;
        Effect("LuckyBoxBurst").Play();
        Effect("PrizeConfetti").Play();

        Core.TweenScale(3, 0.3f).Eased(Ease.Out);
        Core.TweenAlpha(0, 0.3f);
        Rays.TweenScale(1.4f, 0.4f).Eased(Ease.Out);
        Rays.TweenAlpha(RestingRays, 1);
        Node.Find("Stage").Shake(new Vector2(18), 0.4f, shakesPerSecond: 30);
    }

    private ParticleEmitter Effect(string name) => Node.Find<ParticleEmitter>(name);
}
