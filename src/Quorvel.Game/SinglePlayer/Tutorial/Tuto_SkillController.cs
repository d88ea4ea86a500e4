using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Sound;
using Quorvel.Rules.Skills;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>The two scripted skills of the tutorial's battle: the opponent's attack and the player's answer.</summary>
public sealed class Tuto_SkillController : Component
{
    private const float CoveredSeconds = 4;

    private static readonly Vector2 EffectAway = new(3000, 200);

    private bool isBound;

    /// <summary>The player has one skill to fire, whether by the button or because time ran out.</summary>
    public bool HasFired { get; private set; }

    public Node skill_Bt_Go => field ??= call.UICameraTf.Find("SkillBt");

    public Node enemy_SkillBubbleGo => field ??= call.UICameraTf.Find("EnemySkill");

    private Tuto_CallController call => field ??= Tuto_CallController.Find();

    private SkillAniController EnemyEffect => field ??= call.UICameraTf.Find<SkillAniController>("enemySkill_Item");

    public void OfferSkill() => skill_Bt_Go.Require<HitBox>().Enabled = !HasFired;

    public void OnClick() => StartRoutine(SkillActive());

    public IEnumerator SkillActive()
    {
        if (HasFired)
            yield break;
        HasFired = true;
        skill_Bt_Go.Require<HitBox>().Enabled = false;
        FillTweenCor(skill_Bt_Go.Require<SkillGauge>(), 0, 0);
        SoundManager.Instance.Play("FX_Ingame_Skill_Attack");
        yield return Wait.Seconds(call.uiGame.playerCharacter.Attack(call.uiGame.enemyCharacter, isOpponent: false));
        call.tutorial.isUseSkill = true;
    }

    public IEnumerator EnemySkillActive()
    {
        // The lesson's rival plays the second DJ.
        var look = SkillLook.Of(SkillCategories.DJ, variant: 2) ?? throw new InvalidOperationException("The DJ has no second look.");
        EnemyEffect.InitSkin(ResourceBundle.Instance.LoadAsset<SkeletonData>(look.Bundle, look.Skeleton), look.Skin);
        SoundManager.Instance.Play("FX_Ingame_Skill_Attacked");
        call.uiGame.enemyCharacter.Attack(call.uiGame.playerCharacter, isOpponent: true);
        FillTweenCor(enemy_SkillBubbleGo.Require<SkillGauge>(), 0, 0);

        EnemyEffect.Node.Position = Vector2.Zero;
        EnemyEffect.Node.Active = true;
        yield return EnemyEffect.PlayThrough(look.Intro!);
        yield return EnemyEffect.Loop(look.Working!, CoveredSeconds, fadesOut: true);
        EnemyEffect.Node.Position = EffectAway;
        EnemyEffect.StopAnimation();
        EnemyEffect.Node.Active = false;
    }

    /// <summary>Moves a gauge towards its share of the combo points; the tutorial only ever drains one.</summary>
    public static void FillTweenCor(SkillGauge gauge, int comboCnt, int activeCombo) => gauge.FillTo((float)comboCnt / Math.Max(1, activeCombo));

    public void StopCoroutines()
    {
        StopRoutines();
        EnemyEffect.Node.Active = false;
    }

    /// <summary>Readies the skill button for the song about to play. It is bound once, however many songs the tutorial plays.</summary>
    public IEnumerator Init_SkillController()
    {
        if (!isBound)
            skill_Bt_Go.Require<HitBox>().Clicked += OnClick;
        isBound = true;
        yield return null;
    }

    protected override void OnCreate()
    {
        Charge(skill_Bt_Go, "Skill_Spray_1", isShown: false);
        Charge(enemy_SkillBubbleGo, "Skill_DJ_2", isShown: true);
    }

    private static void Charge(Node node, string icon, bool isShown)
    {
        var gauge = node.Require<SkillGauge>();
        gauge.Icon.SpriteName = icon;
        gauge.ShowUses(1);
        gauge.FillTo(1);
        gauge.Rattle();
        node.Active = isShown;
    }
}
