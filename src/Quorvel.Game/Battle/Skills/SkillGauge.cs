using Quorvel.Game.Battle.Lane;
using SkiaSharp;

namespace Quorvel.Game.Battle.Skills;

/// <summary>A skill's icon in a ring that fills, with the uses that are left. Full, it rattles and shines.</summary>
public sealed class SkillGauge(bool isPlayer) : Component
{
    private const int Size = 232;
    private const float FillSeconds = 0.3f;
    private const float PulseSeconds = 0.3f;
    private const float PulseSwell = 0.07f;
    private const float RattleSeconds = 1.2f;
    private const float RattleDegrees = 30;
    private const float RayDegreesPerSecond = 50;

    private float target;
    private bool isRattling;
    private float fillPerSecond;
    private float sincePulse = PulseSeconds;
    private float sinceFull;

    public Widget Ring => field ??= Node.Find<Widget>(Named("fillSprite", "e_fillSprite"));

    public SpriteView Icon => field ??= Node.Find<SpriteView>(Named("skillIcon", "e_skillIcon"));

    /// <summary>True from when the ring has closed until it is told to drain.</summary>
    public bool IsFull => target >= 1 && Ring.Fill >= 1;

    private SKColor RestingColor => isPlayer ? Theme.Player : Theme.Opponent;

    private Node Body => field ??= Node.Find("Body");

    private Node Ready => field ??= Node.Find("Ready");

    private Node Rays => field ??= Node.Find("Rays");

    /// <summary>The player's gauge "SkillBt", a button whose hit box starts off. Space presses it.</summary>
    public static Node PlayerButton()
    {
        var gauge = new SkillGauge(isPlayer: true);
        return new Node("SkillBt").Sized(Size, Size).With(new HitBox { Enabled = false, Shortcut = Key.Space }).With(gauge).Holding(
            // A click on the button while it is off must not fall through to the lane.
            new Node("Shield").Sized(Size, Size).AtDepth(-1).With(new HitBox()),
            gauge.BuildBody());
    }

    public static Node EnemyBubble()
    {
        var gauge = new SkillGauge(isPlayer: false);
        return new Node("EnemySkill", gauge.BuildBody()).With(gauge);
    }

    /// <summary>With no use left the gauge is hidden.</summary>
    public void ShowUses(int uses)
    {
        Node.Find<SpriteView>(Named("cntSprite", "enemyCntSprite")).SpriteName = DigitRow.SpriteOf(uses);
        Node.Active = uses > 0;
        if (uses <= 0)
            Ring.Fill = target = 0;
    }

    public void FillTo(float share)
    {
        share = Math.Clamp(share, 0, 1);
        isRattling &= share >= 1;
        if (share != target)
            (target, fillPerSecond) = (share, Math.Abs(share - Ring.Fill) / FillSeconds);
    }

    /// <summary>Once the ring has closed, it rattles until it is drained.</summary>
    public void Rattle() => isRattling = target >= 1;

    /// <summary>A small gulp for a note that has gone in. One that is running is left to finish.</summary>
    public void Pulse()
    {
        if (sincePulse >= PulseSeconds && !IsFull)
            sincePulse = 0;
    }

    protected override void OnUpdate()
    {
        float step = fillPerSecond * Clock.Delta;
        Ring.Fill = Math.Abs(target - Ring.Fill) <= step ? target : Ring.Fill + float.CopySign(step, target - Ring.Fill);
        sincePulse = Math.Min(PulseSeconds, sincePulse + Clock.Delta);
        sinceFull = IsFull && isRattling ? sinceFull + Clock.Delta : 0;

        float rattle = sinceFull / RattleSeconds % 1;
        float calm = (1 - rattle) * (1 - rattle);
        Icon.Node.Rotation = RattleDegrees * float.SinPi(rattle * 10) * calm;
        Body.Scale = new Vector2(1 + (PulseSwell * (float.SinPi(sincePulse / PulseSeconds) + (2 * float.SinPi(rattle * 2) * calm))));
        Ring.Color = IsFull ? Theme.Action : RestingColor;
        Ready.Alpha = Rays.Alpha = IsFull ? 1 : 0;
        Rays.Rotation = -sinceFull * RayDegreesPerSecond;
    }

    private string Named(string players, string enemys) => isPlayer ? players : enemys;

    private Node BuildBody() => new(
        "Body",
        Picture.Named("Rays", "skill_rays", 320, 320).Tinted(isPlayer ? Theme.Action : Theme.Loss).Faded(0),
        Picture.Icon("skill_base", Size),
        Picture.Icon("skill_ring", Size).Tinted(RestingColor).Faded(0.2f),
        Picture.Named(Named("fillSprite", "e_fillSprite"), "skill_ring", Size, Size).Tinted(RestingColor)
            .Set<Widget>(ring => (ring.Fill, ring.FillDirection) = (0, FillDirection.Clockwise)),
        Picture.Named(Named("skillIcon", "e_skillIcon"), "", 136, 136),
        Picture.Icon("skill_uses", 76).At(isPlayer ? 82 : -82, 84).Holding(Picture.Named(Named("cntSprite", "enemyCntSprite"), "", 44, 56)),
        new Node("Ready", isPlayer ? [LaneLayout.KeyCap("SPACE", width: 200).Scaled(0.75f).At(0, -104)] : []).Faded(0));
}
