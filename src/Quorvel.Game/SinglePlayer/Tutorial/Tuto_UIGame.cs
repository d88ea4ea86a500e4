using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Rules;
using Quorvel.Services;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>The tutorial's stage. It grades by fixed bands and keeps no score, only the hits that earn the skill button.</summary>
public sealed class Tuto_UIGame : Component, ILaneJudge
{
    private const int HitsForSkill = 10;
    private const float StageSpeed = 0.5f;

    public float judgeRange => Judging.Range;

    public CharacterCustom playerCharacter => field ??= call.UICameraTf.Find<CharacterCustom>("playerCharacter");

    public CharacterCustom enemyCharacter => field ??= call.UICameraTf.Find<CharacterCustom>("enemyCharacter");

    /// <summary>Hits in a row. A miss ends it, and so does the count before each song.</summary>
    public int Combo { get; private set; }

    /// <summary>The hits of the lessons and the battle together. A miss does not lower it.</summary>
    public int skillActiveCombo { get; private set; }

    private Tuto_CallController call => field ??= Tuto_CallController.Find();

    private SkeletonView gameBg_Ani => field ??= call.tutorial.Node.Find<SkeletonView>("GameBg_Ani");

    private Countdown countAni => field ??= call.UICameraTf.Find<Countdown>("CountAni");

    private NoteJudgeScript NoteJudgeSprite => field ??= call.UICameraTf.Find<NoteJudgeScript>("NoteJudgeSprite");

    public IEnumerator InitUIGame()
    {
        yield return call.skill.Init_SkillController();
        gameBg_Ani.TimeScale = call.rhythm.noteSpeed * StageSpeed;
    }

    public void SetCharacter(IReadOnlyDictionary<string, CUserCostume> costumes, bool isEnemy)
    {
        var character = isEnemy ? enemyCharacter : playerCharacter;
        character.InitCustomSkin(costumes);
        character.PlayAnimation(CharacterAnimations.Idle);
    }

    public IEnumerator WaitTimer()
    {
        yield return countAni.Run();
        if (Combo > 0)
            Combo = 0;
    }

    public void CreateJudges(Grade grade) => NoteJudgeSprite.Spawn(grade, call.verse.TargetPosition);

    public void ShowJudge(float distance, float judgeRange, bool bLong)
    {
        // Unlike a battle's or practice's, the tutorial's bands are fixed: the charts and the player's costumes do not move them.
        Present(ScoreTable.BuiltIn.GradeOf(Judging.Accuracy(distance, judgeRange)), isHeard: true, bLong);
        if (call.tutorial.isPracticeBeat)
            enemyCharacter.Sing();
    }

    public void BadJudge(bool isClick, bool bLong) => Present(Grade.Bad, isClick, bLong);

    public void StopCoroutines()
    {
        StopRoutines();
        countAni.Hide();
    }

    protected override void OnCreate()
    {
        CommonManager.Instance.InitSkeleton(gameBg_Ani, enAssetBundle.Skeletons_Floor, Scenery.Stage.AssetName);
        gameBg_Ani.SetSkin(Scenery.StageEven);
        gameBg_Ani.Play(Scenery.StageCalm, loop: true);
        gameBg_Ani.TimeScale = StageSpeed;
        SetCharacter(CostumeSlots.DefaultOutfit(), isEnemy: false);
    }

    private void Present(Grade grade, bool isHeard, bool bLong)
    {
        CreateJudges(grade);
        Host.Get<GameServices>().Handset.Vibrate();
        Combo = ComboRule.After(Combo, grade);
        if (grade == Grade.Miss)
        {
            call.verse.DropTouch();
            return;
        }

        if (isHeard)
            call.verse.PlayOneShot(bLong);
        playerCharacter.Sing();
        if (++skillActiveCombo >= HitsForSkill)
            call.skill.OfferSkill();
    }
}
