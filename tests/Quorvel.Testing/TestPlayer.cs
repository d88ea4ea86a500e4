using Quorvel.Engine;
using Quorvel.Engine.Bundles;
using Quorvel.Game;
using Quorvel.Game.Frame.Texts;
using Quorvel.Testing.Backend;
using Quorvel.Testing.Headless;

namespace Quorvel.Testing;

/// <summary>One running game of a <see cref="TestWorld"/>. Whatever it does lets time pass for the whole world.</summary>
public sealed partial class TestPlayer : HeadlessGame
{
    internal TestPlayer(TestWorld world, string profile, int seed, bool hasBundles)
        : base(new HostOptions
        {
            Packaged = ContentLocation.OpenPackaged(world.ContentFolder),
            ProfileFolder = world.ProfileFolder(profile),
            RandomSeed = seed,
            DeviceTime = world.Server.Clock,
        })
    {
        World = world;
        Profile = profile;
        Device = world.Server.Connect(world.ProfileFolder(profile), Log);
        string cache = Path.Combine(world.ProfileFolder(profile), "bundles");
        var bundles = hasBundles ? new PrefilledBundleCache(cache, Path.Combine(world.ContentFolder, "bundles")) : new BundleCache(cache);
        Do(() => QuorvelGame.Install(Host, Device.Services, bundles));
    }

    public TestWorld World { get; }

    public string Profile { get; }

    /// <summary>This game's network: the place to fail, delay or lose its requests.</summary>
    public TestDevice Device { get; }

    public override void Frame(double seconds = FrameSeconds) => World.Frame(seconds);

    /// <summary>Whether the text of a key is on screen, in this player's language.</summary>
    public bool ReadsKey(string key) => Reads(Ask(() => Engine.Text.StyledText.Parse(Localization.Get(key)).Plain));
}
