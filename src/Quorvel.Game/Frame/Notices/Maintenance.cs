namespace Quorvel.Game.Frame.Notices;

/// <summary>A maintenance window, as the content server and the temporary notice announce it.</summary>
public sealed class Maintenance
{
    public const int InForce = 1;

    private const string NoTime = "0000-00-00 00:00:00";

    public string serverArea = "";
    public int status = -1;
    public string startTime = NoTime;
    public string endTime = NoTime;

    /// <summary>A key of the string table, or a plain text.</summary>
    public string text = "";

    /// <summary>The banner has yet to show this notice.</summary>
    public bool isMaintenance;
}
