using Quorvel.Contracts.Backend;

namespace Quorvel.Services.Device;

/// <summary>A value with a file of its own. A missing or damaged file reads as the initial value.</summary>
internal sealed class StoredValue<T>(string path, T initial)
    where T : class
{
    private T? _value;

    public T Value
    {
        get => _value ??= Wire.Decode<T>(PrivateFile.Read(path)) ?? initial;
        set
        {
            _value = value;
            PrivateFile.Write(path, Wire.Encode(value));
        }
    }
}
