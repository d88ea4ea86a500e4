using Quorvel.Engine.Skeletons;
using Quorvel.Game.Frame.Content;
using Quorvel.Rules.Skills;

namespace Quorvel.Game.Battle.Skills;

/// <summary>Shows a skill's skeleton over the lane. It is seen only while an animation plays.</summary>
public sealed class SkillAniController : Component
{
    private const int Depth = 10;
    private const float FadeSeconds = 0.2f;

    public SkeletonView skeletonAnimation => field ??= Node.Require<SkeletonView>();

    public bool animeStart { get; private set; }

    public static Node Build(string name) =>
        new Node(name).AtDepth(Depth).Faded(0).With(new SkeletonView()).With(new SkillAniController());

    /// <param name="look">Null leaves the view empty.</param>
    public void InitSkin(SkillLook? look) =>
        InitSkin(look == null ? null : ResourceBundle.Instance.LoadAsset<SkeletonData>(look.Bundle, look.Skeleton), look?.Skin ?? "");

    public void InitSkin(SkeletonData? skeleton, string skinName)
    {
        StopAnimation();
        skeletonAnimation.Data = skeleton;
        skeletonAnimation.SetSkin(skinName);
    }

    /// <summary>One that does not loop stops itself at its end. One that the skeleton lacks does not start.</summary>
    public void PlayAnimation(string? animationName, bool loop)
    {
        if (animationName == null || !skeletonAnimation.HasAnimation(animationName))
            return;
        skeletonAnimation.Play(animationName, loop, loop ? null : StopAnimation);
        (animeStart, Node.Alpha) = (true, 1);
    }

    /// <remarks>Kept without a caller: no skill asks how long one of its animations lasts.</remarks>
    public float GetAnimationDuration(string animeName) => skeletonAnimation.DurationOf(animeName);

    public void StopAnimation()
    {
        (animeStart, Node.Alpha) = (false, 0);
        skeletonAnimation.Stop();
    }

    /// <summary>Plays an animation once. It returns in the very frame of the end, so the next one follows without a gap.</summary>
    public IEnumerator PlayThrough(string? animationName)
    {
        PlayAnimation(animationName, loop: false);
        while (animeStart)
            yield return null;
    }

    /// <summary>Loops an animation for some seconds, and for one frame at the least.</summary>
    /// <param name="fadesOut">For a skill without an outro, which would otherwise vanish from one frame to the next.</param>
    public IEnumerator Loop(string? animationName, float seconds, bool fadesOut)
    {
        PlayAnimation(animationName, loop: true);
        if (!animeStart)
            yield break;

        float left = seconds;
        do
        {
            yield return null;
            left -= Clock.Delta;
            if (fadesOut)
                Node.Alpha = left / FadeSeconds;
        }
        while (left > 0);
        StopAnimation();
    }

    protected override void OnDisable() => StopAnimation();
}
