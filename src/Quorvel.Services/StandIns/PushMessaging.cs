using Microsoft.Extensions.Logging;
using Quorvel.Services.Device;

namespace Quorvel.Services.StandIns;

/// <summary>Stands in for a push service. It has a device token and logs subscriptions; no message ever arrives.</summary>
public sealed class PushMessaging
{
    private readonly DeviceStore _device;
    private readonly StandInContext _context;

    internal PushMessaging(DeviceStore device, StandInContext context) => (_device, _context) = (device, context);

    public event Action<string>? TokenReceived;

    public string DeviceToken
    {
        get
        {
            if (_device.PushToken.Value == "")
                _device.PushToken.Value = Guid.NewGuid().ToString("N");
            return _device.PushToken.Value;
        }
    }

    public void Initialize() => _context.Later(() => TokenReceived?.Invoke(DeviceToken));

    public void Subscribe(string topic) => _context.Log.LogInformation("Push: subscribed to {Topic}", topic);

    public void Unsubscribe(string topic) => _context.Log.LogInformation("Push: unsubscribed from {Topic}", topic);
}
