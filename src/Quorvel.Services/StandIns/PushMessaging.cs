using Microsoft.Extensions.Logging;
using Quorvel.Services.Device;

namespace Quorvel.Services.StandIns;

/// <summary>Stands in for a push service. It has a device token and logs subscriptions; no message ever arrives.</summary>
public sealed class PushMessaging
{
    private readonly DeviceStore device;
    private readonly StandInContext context;

    internal PushMessaging(DeviceStore device, StandInContext context) => (this.device, this.context) = (device, context);

    public event Action<string>? TokenReceived;

    public string DeviceToken
    {
        get
        {
            if (device.PushToken.Value == "")
                device.PushToken.Value = Guid.NewGuid().ToString("N");
            return device.PushToken.Value;
        }
    }

    public void Initialize() => context.Later(() => TokenReceived?.Invoke(DeviceToken));

    public void Subscribe(string topic) => context.Log.LogInformation("Push: subscribed to {Topic}", topic);
}
