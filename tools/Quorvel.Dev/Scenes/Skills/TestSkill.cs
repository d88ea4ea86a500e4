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

/// <summary>Steps through the chart's skills. Its button plays one's intro, one round of its loop and its outro.</summary>
internal sealed class TestSkill : Component
{
    private SkillAniController aniController = null!;
    private SkillLook look = null!;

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
            StartRoutine(Play());
        });
    }

    private void SetSkill(SkillLook chosen)
    {
        StopRoutines();
        look = chosen;
        aniController.InitSkin(DeveloperScene.LoadSkeleton(look.Bundle, look.Skeleton), look.Skin);
    }

    private IEnumerator Play()
    {
        foreach (string animation in look.Animations)
            yield return aniController.PlayThrough(animation);
    }
}
