using System.Collections;
using Quorvel.Engine.Routines;
using Quorvel.Engine.Scenes;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle.Avatar;

/// <summary>A player's avatar: dresses the character and plays its animations, going back to idling after each.</summary>
public sealed class CharacterCustom : Component
{
    public const string SkeletonName = "QV_Character_SkeletonData";

    public SkeletonView skeletonAnimation => field ??= Node.Require<SkeletonView>();

    /// <summary>The place, among the skeleton's animations, of the one last chosen.</summary>
    public int animationNumber { get; private set; }

    public bool animeStart { get; private set; }

    private IReadOnlyList<SkeletonAnimation> Animations => skeletonAnimation.Data?.Animations ?? [];

    /// <summary>Loads the character if need be, and dresses it.</summary>
    public void InitCustomSkin(IReadOnlyDictionary<string, CUserCostume> costume)
    {
        skeletonAnimation.Data ??= ResourceBundle.Instance.LoadAsset<SkeletonData>(enAssetBundle.Skeletons_Character, SkeletonName);
        SetSkin(costume);
    }

    public void SetSkin(IReadOnlyDictionary<string, CUserCostume> costume)
    {
        if (skeletonAnimation.Data is { } character)
            skeletonAnimation.SetSkin(Outfit.Combine(character, costume));
    }

    public void PlayAnimation(string animeName, bool loop = false)
    {
        loop |= animeName == CharacterAnimations.Idle;
        skeletonAnimation.Play(animeName, loop, loop ? null : () => PlayAnimation(CharacterAnimations.Idle));
        animeStart = true;
    }

    /// <summary>Loops the animation last chosen.</summary>
    public void PlayAnimation()
    {
        if (Animations.ElementAtOrDefault(animationNumber) is { } animation)
            PlayAnimation(animation.Name, loop: true);
    }

    /// <remarks>Kept without a caller: the character's moves are asked for by name; this is the numbered form.</remarks>
    public void ChangeAnimation(int num)
    {
        StopAnimation();
        animationNumber = num;
        PlayAnimation();
    }

    /// <summary>A routine that plays the animation after a delay. Singing interrupts only idling, and nothing restarts itself.</summary>
    public IEnumerator ChangeAnimation(string animeName, bool loop, float duration)
    {
        yield return Wait.Seconds(duration);

        string? playing = skeletonAnimation.AnimationName;
        bool singsOutOfTurn = animeName.Contains(CharacterAnimations.Sing, StringComparison.Ordinal)
            && playing is not (null or CharacterAnimations.Idle);
        if (!IsAlive || singsOutOfTurn || playing == animeName || !skeletonAnimation.HasAnimation(animeName))
            yield break;

        animationNumber = Animations.TakeWhile(animation => animation.Name != animeName).Count();
        PlayAnimation(animeName, loop);
    }

    public void StopAnimation()
    {
        animeStart = false;
        skeletonAnimation.Stop();
    }

    public void AnimationSpeed(float speed) => skeletonAnimation.TimeScale = speed;

    public float GetAnimationDuration(string animeName) => skeletonAnimation.DurationOf(animeName);

    protected override void OnDisable()
    {
        if (animeStart)
            StopAnimation();
        animationNumber = 0;
    }
}
