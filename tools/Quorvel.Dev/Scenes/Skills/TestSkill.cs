using System.Collections;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Skills;
using Quorvel.Engine.Graphics;
using Quorvel.Engine.Scenes;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Kit;
using Quorvel.Rules.Skills;

namespace Quorvel.Dev.Scenes.Skills;

/// <summary>
/// Steps through the chart's skills. Its button plays one's intro and one round of its loop: the outro is left out, as a battle
/// asks for it only when a skill is cut short.
/// </summary>
internal sealed class TestSkill : Component
{
    /// <summary>Where the view waits, off the screen, between two plays.</summary>
    private const float AsideX = 3000;

    private const int Intro = 0;
    private const int Working = 1;

    private SkillAniController aniController = null!;
    private string?[] animationNameList = new string?[3];

    protected override void OnCreate()
    {
        const string lane = nameof(enAssetBundle.Atlas_QV_InGame);
        Host.Sprites.Add(new SpriteAtlas(lane, DeveloperScene.OpenBundle(lane)));
        var preview = Node.Find<SkillPreview>("Preview");
        preview.Stage.Data = DeveloperScene.LoadSkeleton(nameof(enAssetBundle.Skeletons_Floor), SkillPreview.StageSkeleton);
        aniController = preview.Animation;

        var looks = ChartedSkill.All(ContentPaths.OfThisCheckout()).ToDictionary(skill => skill.Title, skill => skill.Look);
        Stepper.Wire(Node.Find("Skill"), [.. looks.Keys], name => SetSkill(looks[name]));
        SetSkill(looks.Values.First());
        Node.OnClick("skillBt", () =>
        {
            StopRoutines();
            StartRoutine(PlayIntro());
        });
    }

    /// <summary>Takes a skill's first three animations as its intro, loop and outro, and puts the view aside.</summary>
    private void SetSkill(SkillLook chosen)
    {
        StopRoutines();
        var skeleton = DeveloperScene.LoadSkeleton(chosen.Bundle, chosen.Skeleton);
        aniController.InitSkin(skeleton, chosen.Skin);
        animationNameList = [.. Enumerable.Range(0, 3).Select(i => skeleton.Animations.ElementAtOrDefault(i)?.Name)];
        aniController.Node.X = AsideX;
    }

    private IEnumerator PlayIntro()
    {
        aniController.Node.X = 0;
        yield return aniController.PlayThrough(animationNameList[Intro]);
        yield return PlayWorking();
        aniController.Node.X = AsideX;
    }

    private IEnumerator PlayWorking()
    {
        string? working = animationNameList[Working];
        float length = working == null ? 0 : aniController.GetAnimationDuration(working);
        yield return aniController.Loop(working, length, fadesOut: false);
    }
}
