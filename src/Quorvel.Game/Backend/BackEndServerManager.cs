namespace Quorvel.Game.Backend;

// PENDING(backend)
public sealed partial class BackEndServerManager : Frame.Template.Singleton<BackEndServerManager>
{
    public DateTime time;
    public Frame.Notices.Maintenance? maintenance;

    public void ApplicationQuit() => Host.Quit();
    public PlayerData.Records.Count1 count = new();
    public void UpdateCountTable(string column) { }
    public static byte[] DataToJsonData(object value) => Cells.RelayJson.Write(value);
}
