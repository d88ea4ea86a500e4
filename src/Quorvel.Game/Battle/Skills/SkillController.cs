using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Match.Protocol;

namespace Quorvel.Game.Battle.Skills;

/// <summary>Both sides' skills: their gauges, the button, and what happens when one is fired.</summary>
public sealed class SkillController : Component
{
    private const int ComboWithoutSkill = 10;
    private const float CaughtNoteSeconds = 0.3f;
    private const float CaughtNoteDip = -270;
    private const float CaughtNoteSize = 0.5f;

    private CallController call = null!;
    private HitBox button = null!;

    /// <summary>Null for a side whose equipped skill the charts don't know.</summary>
    public SkillItem? player_Skill { get; private set; }

    public SkillItem? enemy_Skill { get; private set; }

    public SkillGauge PlayerGauge { get; private set; } = null!;

    public SkillGauge EnemyGauge { get; private set; } = null!;

    public Node skill_Bt_Go => PlayerGauge.Node;

    public bool isLoadSkill { get; private set; }

    /// <summary>The combo points that fill the player's gauge. Without a skill there is nothing to change.</summary>
    /// <remarks>Kept without a caller for its writing: a skill made quicker or slower to charge for the rest of a battle.</remarks>
    public int combo
    {
        get => player_Skill?.skill_Combo ?? ComboWithoutSkill;
        set => player_Skill?.skill_Combo = value;
    }

    private UIGame Screen => call.uiGame;

    public IEnumerator Init_SkillController()
    {
        player_Skill = Init_PlayerSkill(Screen.playerData, PlayerGauge, "Player_Skill");
        enemy_Skill = Init_PlayerSkill(Screen.enemyData, EnemyGauge, "Enemy_Skill");
        button.Clicked += OnClick;
        isLoadSkill = true;
        if (Screen.Passive.autoSkillPercent > 0)
            StartRoutine(AutoSkillPassiveCor());
        yield return null;
    }

    /// <summary>Lets the button be pressed if the charge is enough.</summary>
    public void OfferSkill(int charge) => button.Enabled |= Screen.playerData.LimitSkillCnt > 0 && charge >= combo;

    /// <summary>The skill button, also pressed by a costume's automatic skill.</summary>
    public void OnClick() => SendSkill();

    /// <summary>The skill fires when the relay hands the message back.</summary>
    public void SendSkill()
    {
        if (!Screen.isGameStart || Screen.isGameOver || player_Skill == null)
            return;
        Screen.EmptySkillCharge();
        button.Enabled = false;
        UIGame.Send(new PlayerSkillMsg(Screen.playerData.sessionId, comboCnt: 0, isSkillActive: true));
    }

    public void ShowCharge(Player side, int charge)
    {
        if (side.LimitSkillCnt <= 0 || SkillOf(side) is not { } skill)
            return;
        if (charge >= Math.Max(1, skill.skill_Combo))
            side.GaugeTween(GaugeOf(side));
        else
            side.FillTweenCor(GaugeOf(side), charge, skill.skill_Combo);
    }

    /// <summary>Spends one use of a side's skill. A side that has none left is ignored, whatever it claims.</summary>
    public void Fire(Player side)
    {
        if (side.LimitSkillCnt <= 0 || Screen.isGameOver || SkillOf(side) is not { } skill)
            return;

        side.FillTweenCor(GaugeOf(side), 0, 0);
        GaugeOf(side).ShowUses(--side.LimitSkillCnt);
        if (side.isMe)
            FireOurs(skill);
        else
            FireTheirs(skill);
    }

    /// <summary>A note that the opponent dropped tumbles into our gauge.</summary>
    public void CatchEnemyNote()
    {
        if (!skill_Bt_Go.Active)
            return;
        var note = call.rhythm.GetEnemyNoteObj();
        note.WorldPosition = EnemyGauge.Node.WorldPosition;
        note.Scale = new Vector2(CaughtNoteSize);
        note.JumpTo(note.Parent!.ToLocal(skill_Bt_Go.WorldPosition), CaughtNoteDip, CaughtNoteSeconds)
            .Then(() => call.rhythm.ReturnEnemyNotePool(note));
        Screen.playerData.ScaleTween(PlayerGauge);
    }

    protected override void OnCreate()
    {
        call = CallController.Find();
        PlayerGauge = call.UICameraTf.Find<SkillGauge>("SkillBt");
        EnemyGauge = call.UICameraTf.Find<SkillGauge>("EnemySkill");
        button = skill_Bt_Go.Require<HitBox>();
    }

    private SkillItem? SkillOf(Player side) => side.isMe ? player_Skill : enemy_Skill;

    private SkillGauge GaugeOf(Player side) => side.isMe ? PlayerGauge : EnemyGauge;

    private SkillItem? Init_PlayerSkill(Player side, SkillGauge gauge, string name)
    {
        var common = CommonManager.Instance;
        var stats = SkillStats.OfEquipped(side.user, common.skillDatas, common.skillUpgradeInfoDatas);
        gauge.Icon.SpriteName = stats?.Row.Icon ?? "";
        gauge.ShowUses(side.LimitSkillCnt = stats?.Uses ?? 0);
        return stats == null ? null : SkillItem.Create(name, Screen.Node, stats);
    }

    private void FireOurs(SkillItem skill)
    {
        Screen.playerCharacter.Attack(Screen.enemyCharacter, isOpponent: false);
        SoundManager.Instance.Play("FX_Ingame_Skill_Attack");
        Screen.StartRoutine(Screen.StartFeverMode(skill.skill_Duration_Time));
        if (skill.isBuffSkill)
            skill.StartRoutine(skill.Active_Skill());
    }

    private void FireTheirs(SkillItem skill)
    {
        bool isShielded = Judging.Rolls(Screen.Passive.skillDefencePercent, Host.Random);
        Screen.enemyCharacter.Attack(Screen.playerCharacter, isOpponent: true, isShielded);
        if (!isShielded && !skill.isBuffSkill)
            skill.StartRoutine(skill.Active_Skill());
    }

    /// <summary>A costume's bonus: for each second that the gauge stands full, a chance that the skill fires by itself.</summary>
    private IEnumerator AutoSkillPassiveCor()
    {
        var untilFull = Wait.Until(() => PlayerGauge.IsFull && button.Enabled);
        while (!Screen.isGameOver)
        {
            yield return untilFull;
            if (Judging.Rolls(Screen.Passive.autoSkillPercent, Host.Random))
                OnClick();
            yield return Wait.Seconds(1);
        }
    }
}
