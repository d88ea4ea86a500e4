/*
 * Loops the stage animation that suits the combo. ComboBgChange only stores the wanted level; the
 * FollowLevel routine, started once in OnCreate, notices the difference and plays the change.
 */
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Rules;

namespace Quorvel.Game.SinglePlayer.Practice;

/// <summary>The practice stage, which lights up in three steps as the combo grows. One change plays out before the next begins.</summary>
public sealed class ComboBackground : Component
{
    private const int ComboPerLevel = 50;
    private const float StageSpeed = 0.5f;

    private int level;

    private SkeletonView View => field ??= Node.Require<SkeletonView>();

    public void KeepTimeWith(float noteSpeed) => View.TimeScale = noteSpeed * StageSpeed;

    /// <summary>
    /// The division drops the remainder, so combos 0 to 49 give level 0, 50 gives 1 and 149 gives
    /// 2; the minimum caps longer combos.
    /// </summary>
    public void ComboBgChange(int combo) => level = Math.Min(combo / ComboPerLevel, Scenery.TopComboLevel);

    protected override void OnCreate()
    {
        CommonManager.Instance.InitSkeleton(View, enAssetBundle.Skeletons_InGame, Scenery.ComboStage.AssetName);
        StartRoutine(FollowLevel());
    }

    private IEnumerator FollowLevel()
    {
        for (int shown = 0; ;)
        {
            View.Play(shown == 0 ? Scenery.ComboCalm : Scenery.ComboWorking(shown), loop: true);
            yield return Wait.Until(() => level != shown);
            string change = level == 0 ? Scenery.ComboOutro(shown) : Scenery.ComboIntro(level);
            // Updated only after the change is chosen, because the outro needs the level being
            // left.
            shown = level;
            View.Play(change, loop: false);
            yield return Wait.Seconds(View.DurationOf(change));
        }
    }
}
