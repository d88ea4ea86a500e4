using Quorvel.Contracts.Backend;

namespace Quorvel.Services.Device;

/// <summary>A value with a file of its own. A missing or damaged file reads as the initial value.</summary>
internal sealed class StoredValue<T>(string path, T initial, bool isDurable)
    where T : class
{
    public T Value
    {
        get => field ??= Wire.Decode<T>(PrivateFile.Read(path)) ?? initial;
        set
        {
            field = value;
            PrivateFile.Write(path, Wire.Encode(value), isDurable);
        }
    }
}
