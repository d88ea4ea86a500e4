using Quorvel.Engine.Skeletons;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;

namespace Quorvel.Game.Battle.Skills;

/// <summary>Shows a skill's skeleton over the lane.</summary>
public sealed class SkillAniController : Component
{
    private const int Depth = 10;

    public SkeletonView skeletonAnimation => field ??= Node.Require<SkeletonView>();

    public bool animeStart { get; private set; }

    public static Node Build(string name) => new Node(name).AtDepth(Depth).With(new SkeletonView()).With(new SkillAniController());

    public void InitSkin(enAssetBundle bundleName, string skeletonDataName, string skinName)
    {
        CommonManager.Instance.InitSkeleton(skeletonAnimation, bundleName, skeletonDataName);
        skeletonAnimation.SetSkin(skinName);
    }

    /// <summary>One that does not loop stops itself at its end.</summary>
    public void PlayAnimation(string animationName, bool loop)
    {
        skeletonAnimation.Play(animationName, loop, loop ? null : StopAnimation);
        animeStart = true;
    }

    public float GetAnimationDuration(string animeName) => skeletonAnimation.DurationOf(animeName);

    public void StopAnimation()
    {
        animeStart = false;
        skeletonAnimation.Stop();
    }

    protected override void OnDisable()
    {
        if (animeStart)
            StopAnimation();
    }
}
