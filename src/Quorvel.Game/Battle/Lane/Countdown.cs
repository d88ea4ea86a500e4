using Quorvel.Engine.Skeletons;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Sound;
using Quorvel.Rules;

namespace Quorvel.Game.Battle.Lane;

/// <summary>"Three, two, one, go" before the music, and before it goes on after a pause.</summary>
public sealed class Countdown : Component
{
    private static readonly (string Sound, string Animation, float Seconds)[] Steps =
    [
        ("Effect_Ingame_Count", Scenery.Count(1), 0.5f),
        ("Effect_Ingame_Count", Scenery.Count(2), 0.5f),
        ("Effect_Ingame_Count", Scenery.Count(3), 0.5f),
        ("Voice_DJ_Start", Scenery.Count(Scenery.CountdownSteps), 1),
    ];

    /// <summary>A routine for the screen to run. Whoever stops it early calls <see cref="Hide"/>.</summary>
    public IEnumerator Run()
    {
        var numbers = Node.Get<SkeletonView>() ?? Node.Add(new SkeletonView());
        CommonManager.Instance.InitSkeleton(numbers, enAssetBundle.Skeletons_InGame, Scenery.Counting.AssetName);
        Node.Active = true;
        foreach (var (sound, animation, seconds) in Steps)
        {
            SoundManager.Instance.Play(sound);
            numbers.Play(animation, loop: false);
            yield return Wait.Seconds(seconds);
        }

        Hide();
    }

    public void Hide() => Node.Active = false;
}
