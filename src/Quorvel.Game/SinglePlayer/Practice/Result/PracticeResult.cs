/*
 * Fills the result board from the tally and opens it. Practice_UIGame calls Show when the song has
 * ended; the nodes it fills are built by PracticeResultLayout and found by name.
 */
using System.Globalization;
using Quorvel.Engine.Particles;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Rules;

namespace Quorvel.Game.SinglePlayer.Practice.Result;

/// <summary>The grade and the figures of a finished run.</summary>
public sealed class PracticeResult : Component
{
    public void Show(JudgeTally tally, string songLine, CharacterCustom character)
    {
        // A miss that a costume's bonus forgave does not break this, since PracticeScoring.Judge
        // returns before counting it.
        bool isFullCombo = tally[Grade.Miss] == 0;
        string letter = PracticeScoring.CalcGrade(tally);
        Node.Find("FullComboGo").Active = isFullCombo;
        // The banner and the row for the longest combo take turns: just one of them is shown.
        Node.Find("MaxComboSprtie").Active = !isFullCombo;
        Node.Active = true;

        foreach (var grade in Enum.GetValues<Grade>())
            Node.Find($"{grade}CntLabel").Reading(tally[grade].ToString(CultureInfo.InvariantCulture));
        Node.Find("MaxComboCntLabel").Reading(tally.maxComboCnt.ToString(CultureInfo.InvariantCulture));
        Node.Find("ScoreLabel").Reading(Label.Amount(tally.score));
        Node.Find("ResultMusicLabel").Reading(songLine);

        Loop("ResultBg_Ani", enAssetBundle.Skeletons_Floor, Scenery.Stage.AssetName, isFullCombo ? Scenery.StageFever : Scenery.StageCalm).SetSkin(Scenery.StageEven);
        Loop("ResultGrade_Ani", enAssetBundle.Skeletons_InGame, Scenery.Result.AssetName, Scenery.Grade(letter));
        if (isFullCombo)
            Node.Find<ParticleEmitter>("Confetti").Play();

        // This is the same character that sang during the run, moved out of the playing screen
        // onto the podium, not a copy.
        character.Node.At(0, 0).Scaled(1.05f).SetParent(Node.Find("CharacterFloor"));
        // "F" means that fewer than 50 percent of the notes were hit, in whole percent.
        character.PlayAnimation(letter == "F" ? "Lose" : "Win", loop: true);
    }

    /// <summary>
    /// The skeleton is set up before its animation starts; the view is returned so that the caller
    /// can still choose a skin.
    /// </summary>
    private SkeletonView Loop(string name, enAssetBundle bundle, string skeleton, string animation)
    {
        var view = Node.Find<SkeletonView>(name);
        CommonManager.Instance.InitSkeleton(view, bundle, skeleton);
        view.Play(animation, loop: true);
        return view;
    }
}
