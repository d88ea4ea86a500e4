namespace Quorvel.Game.PlayerData.Records;

/// <summary>The player's progress on one mission.</summary>
public sealed class MissionData(DateTime dateTime, int uid, double count, bool isSuccess, bool isRecieved, string expirationTime)
{
    /// <summary>When the record was made, last reset or claimed, by the server clock.</summary>
    public DateTime dateTime { get; set; } = dateTime;

    public int uid { get; set; } = uid;
    public double count { get; set; } = count;
    public bool isSuccess { get; set; } = isSuccess;
    public bool isRecieved { get; set; } = isRecieved;

    /// <summary>The chart's expiry text when the record was made. A different one in the chart means that the mission runs again.</summary>
    public string expirationTime { get; set; } = expirationTime;

    /// <summary>Starts the mission afresh.</summary>
    public void Init(DateTime now) => (dateTime, count, isSuccess, isRecieved) = (now, 0, false, false);
}
