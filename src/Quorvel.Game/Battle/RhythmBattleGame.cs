namespace Quorvel.Game.Battle;

// PENDING(battle)
public sealed class RhythmBattleGame : Component
{
    public bool isPlayerReady, isPlayerStartEnd;
    public double dspTime;
    public float noteSpeed;
    public string eventLyricsID = "";
    public Engine.Audio.AudioSource audioCom = null!;
    public IEnumerator Init_RhythmBattle(Engine.Timelines.MusicTimeline? timeline) { yield break; }
}
