using Quorvel.Engine.Audio;
using Quorvel.Game.Battle.Skills.Effects;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Sound;
using Quorvel.Rules.Skills;

namespace Quorvel.Game.Battle.Skills;

/// <summary>Firing: the skeleton's intro, then the effect for as long as it lasts, then the outro.</summary>
public sealed partial class SkillItem
{
    /// <summary>The skill's own clip comes this many seconds after the effect sets in.</summary>
    private const float ClipTime = 1;

    private CallController call = null!;
    private SkillAniController aniController = null!;
    private SkillLook? look;
    private SkillEffect? effect;
    private AudioClip? clip;

    /// <summary>From the start of the intro to the end of the outro.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>From the end of the intro until everything has been put back.</summary>
    public bool isWorking { get; private set; }

    /// <summary>
    /// Runs the effect on this screen. One that is fired while the last still plays waits its turn, so an effect always finds the lane
    /// at rest, and what it remembers of it is what it has to put back.
    /// </summary>
    public IEnumerator Active_Skill()
    {
        SoundManager.Instance.Play("FX_Ingame_Skill_Attacked");
        yield return Wait.While(() => isPlaying);
        if (effect == null || call.uiGame.isGameOver)
            yield break;

        isPlaying = true;
        yield return IEActiveIntro(Vector2.Zero, look?.Intro);
        yield return IEActiveWorking(look?.Working, look?.Outro != null, look?.Outro);
        PutAway();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || !call.uiGame.isGameOver)
            return;
        StopRoutines();
        PutAway();
    }

    protected override void OnDestroy() => clip?.UnloadAudioData();

    private void SetUpEffect()
    {
        call = CallController.Find();
        aniController = Node.Require<SkillAniController>();
        look = SkillLook.Of((int)skill_CategoryId, skill_option_id);
        effect = SkillEffect.For(this, call) ?? (look == null ? null : new CoverLane(this));
        aniController.InitSkin(look);
        if (look is { HasClip: true } && fxSound.Length > 0)
            SetFx(look.Bundle);
    }

    private void SetFx(string bundle)
    {
        clip?.UnloadAudioData();
        clip = ResourceBundle.Instance.LoadAsset<AudioClip>(bundle, fxSound);
        Host.State<AudioMixer>().Preload(clip);
        Node.Add(new AudioSource());
    }

    private IEnumerator IEActiveIntro(Vector2 pos, string? animationName)
    {
        Node.Position = pos;
        yield return aniController.PlayThrough(animationName);
    }

    /// <remarks>Started only once <see cref="Active_Skill"/> has found an effect to run.</remarks>
    private IEnumerator IEActiveWorking(string? animationName, bool isOutro, string? outroAnimationName)
    {
        var running = effect!;
        isWorking = true;
        running.Begin();
        StartRoutine(IEPlaySkillFX());
        var showing = StartRoutine(Show(running));
        yield return aniController.Loop(animationName, skill_Duration_Time, fadesOut: !isOutro);
        yield return showing;
        if (isOutro)
            yield return aniController.PlayThrough(outroAnimationName);
    }

    private static IEnumerator Show(SkillEffect running)
    {
        for (float elapsed = 0; elapsed < running.Seconds; elapsed += Clock.Delta)
        {
            running.Show(elapsed);
            yield return null;
        }
    }

    private IEnumerator IEPlaySkillFX()
    {
        if (clip == null)
            yield break;
        yield return Wait.Seconds(ClipTime);
        Node.Require<AudioSource>().PlayOneShot(clip);
    }

    private void PutAway()
    {
        if (isWorking)
            effect?.Restore();
        isPlaying = isWorking = false;
        aniController.StopAnimation();
        Node.Position = OffScreen;
    }
}
