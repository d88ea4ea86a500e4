using Quorvel.Engine.Audio;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Battle.Avatar;

/// <summary>The voices that come with whole-body sets.</summary>
public static class SetVoice
{
    private const int LinesPerOccasion = 3;

    /// <summary>Says one of the worn set's lines, if it has a voice.</summary>
    /// <param name="occasion">"Enter", "Win" or "Lose".</param>
    public static void Play(IReadOnlyDictionary<string, CUserCostume> costume, string occasion)
    {
        if (costume.GetValueOrDefault(CostumeSlots.Set)?.costumeName is not { } set || !CostumeSets.BringsBody(set))
            return;

        var host = GameHost.Current;
        if (host.Packaged.Load<AudioClip>($"Sounds/FXSounds/{set}/{occasion}/{host.Random.Next(LinesPerOccasion) + 1}") is { } line)
            SoundManager.Instance.PlayOneShot(line, line.UnloadAudioData);
    }
}
