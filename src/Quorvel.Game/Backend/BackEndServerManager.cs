namespace Quorvel.Game.Backend;

// PENDING(backend)
public sealed partial class BackEndServerManager : Frame.Template.Singleton<BackEndServerManager>
{
    public DateTime time;
    public Frame.Notices.Maintenance? maintenance;

    public void ApplicationQuit() => Host.Quit();
}
