namespace Quorvel.Game.Frame.Data;

// PENDING(backend)
public sealed partial class CommonManager : Template.Singleton<CommonManager>
{
    public List<PlayerData.Charts.StringConstants> StringConstants = [];
    public List<PlayerData.Charts.PanelDepths> panelDepths = [];
    public int stretchWidth, stretchHeight;
    public List<PlayerData.Charts.SoundTrackData> SoundTrackDatas = [];
    public List<PlayerData.Charts.IngameReadyData> IngameReadyDatas = [];
    public List<PlayerData.Charts.AchievementData> AchieveDatas = [];
    public List<PlayerData.Charts.Constant> constants = [];
    public float GetConstant(string key) => 0;
    public Engine.Audio.AudioClip? GetPreLoadClip(string name) => null;
}
