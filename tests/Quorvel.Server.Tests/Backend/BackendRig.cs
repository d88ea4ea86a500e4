using Quorvel.Contracts.Backend;
using Quorvel.Services;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Backend;

/// <summary>A server on the fixture's few tables, and players on it.</summary>
public abstract class BackendRig : IDisposable
{
    public static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Fixture");

    protected TestServer Server { get; } = new(Fixture);

    protected string Profiles { get; } = Directory.CreateTempSubdirectory("quorvel-").FullName;

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Profiles, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected TestDevice Device(string profile) => Server.Connect(Path.Combine(Profiles, profile));

    /// <summary>A signed-in guest with that nickname, on the profile of that name.</summary>
    protected TestDevice Guest(string nickname)
    {
        var device = Device(nickname);
        device.Services.SignUp(nickname);
        return device;
    }
}
