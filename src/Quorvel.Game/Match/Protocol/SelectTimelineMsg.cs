namespace Quorvel.Game.Match.Protocol;

/// <summary>From the host: the song of this battle.</summary>
public sealed class SelectTimelineMsg(int stage, int songUID) : Message(Type.SelectTimeline)
{
    public int stage = stage;
    public int songUID = songUID;
}
