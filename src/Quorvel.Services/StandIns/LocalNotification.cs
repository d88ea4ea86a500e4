namespace Quorvel.Services.StandIns;

/// <param name="FireTime">On the device's clock.</param>
public sealed record LocalNotification(string Title, string Text, DateTimeOffset FireTime);
