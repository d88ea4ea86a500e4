/*
 * Checks the client's own machinery against a test server: the order of requests, callbacks, the
 * request queue, stored credentials, rewarded ads, opened addresses and reminders. The rig
 * supplies the server and its devices, and a test then acts through a device's services. Sending
 * and receiving are separate steps here: a callback or event reaches the test only when the device
 * is polled or its backend drained. Tests therefore compare what the server has logged with what
 * the client has been told so far.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Services.StandIns;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Backend;

public sealed class ClientTests : BackendRig
{
    [Fact]
    public void Requests_of_all_three_modes_run_in_the_order_sent_even_behind_a_slow_one()
    {
        var ann = Guest("Ann");
        var backend = ann.Services.Backend;
        var answered = new List<int>();
        backend.Queue.Start();
        // Slowing the first request gives the queued second one a chance to overtake it, which the
        // log would show.
        ann.Network.SpoilNth(1, Fault.Delay(TimeSpan.FromSeconds(2)));

        backend.Send(Entry(1), _ => answered.Add(1));
        backend.Queue.Enqueue(Entry(2), _ => answered.Add(2));
        backend.Drain();
        // The count starts anew from here, so this delays request 3, the next one sent.
        ann.Network.SpoilNth(1, Fault.Delay(TimeSpan.FromSeconds(2)));
        backend.Send(Entry(3), _ => answered.Add(3));
        // Without a callback, Send waits for its reply, so request 3 must have reached the server
        // before this line returns.
        backend.Send(Entry(4));

        Assert.Equal([1, 2, 3, 4], Server.Logs("Order").Select(entry => entry["n"].Number));
        // Request 3 was handled, but nothing has polled or drained since, so its callback has not
        // run.
        Assert.Equal([1, 2], answered);
    }

    [Fact]
    public void A_callback_that_repeats_its_request_runs_once_a_poll()
    {
        var ann = Guest("Ann");
        ann.GoOffline();
        int failures = 0;
        void Try() => ann.Services.Backend.Send(Entry(0), _ =>
        {
            // The repeat is sent from inside the callback. If it were answered in the same poll,
            // the calls would never end; three frames must give exactly three failures.
            Try();
            failures++;
        });

        Try();
        Assert.Equal(0, failures);
        ann.Poll(frames: 3);
        Assert.Equal(3, failures);
    }

    [Fact]
    public void The_queue_holds_requests_until_it_runs_and_loses_none_when_stopped()
    {
        var queue = Guest("Ann").Services.Backend.Queue;
        queue.Enqueue(Entry(1));
        Assert.Empty(Server.Logs("Order"));

        queue.Start();
        queue.Pause();
        queue.Enqueue(Entry(2));
        Assert.Single(Server.Logs("Order"));

        // Stopping sends what the pause held back, so the log grows from one entry to two.
        queue.Stop();
        Assert.Equal(2, Server.Logs("Order").Count);
    }

    [Fact]
    public void Credentials_are_for_the_user_alone_and_a_damaged_file_means_signed_out()
    {
        Guest("Ann");
        string file = Directory.GetFiles(Profiles, "credentials.json", SearchOption.AllDirectories).Single();
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        // JSON cut off in the middle stands for a write that was interrupted. The new device must
        // read it as having no token and get a 400 instead of throwing.
        File.WriteAllText(file, "{\"tok");
        Device("Ann").Expect(400, new SignInOp.WithToken());
    }

    [Theory]
    [InlineData(true, "Loaded Opening EarnedReward Closed FailedToShow")]
    [InlineData(false, "Loaded Opening Closed FailedToShow")]
    public void An_ad_shows_once_and_pays_only_when_watched_to_its_end(bool isWatched, string expected)
    {
        var device = Device("Ann");
        device.Services.Prompts = new ScriptedPrompts { Agrees = isWatched };
        device.Services.Ads.Initialize();
        var ad = device.Services.Ads.Create("unit");
        var events = new List<string>();
        // Subscribing by reflection covers each public event of the ad, so an unexpected one would
        // also appear in the joined text.
        foreach (var happening in typeof(RewardedAd).GetEvents())
            happening.AddEventHandler(ad, () => events.Add(happening.Name));

        ad.Load();
        device.Poll();
        ad.Show();
        // The second call finds the ad already used and accounts for the FailedToShow at the end
        // of both expected texts.
        ad.Show();
        device.Poll();

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("ssh://example.org", false)]
    public void Only_web_and_mail_addresses_reach_the_system(string address, bool isOpened)
    {
        var device = Device("Ann");
        device.Services.Handset.OpenAddress(address);
        Assert.Equal(isOpened, device.OpenedAddresses.Count == 1);
    }

    [Fact]
    public void A_reminder_shows_once_when_its_time_has_come()
    {
        var device = Device("Ann");
        var reminders = device.Services.LocalNotifications;
        reminders.Schedule(new LocalNotification("Box", "Ready", reminders.Now.AddHours(1)));
        device.Poll();
        Assert.Empty(device.ShownNotifications);

        // The clock lands exactly on the due time, which already counts as due.
        Server.Clock.Advance(TimeSpan.FromHours(1));
        device.Poll();
        Assert.Equal([("Box", "Ready")], device.ShownNotifications);
    }

    private static AccountOp.InsertLog Entry(int n) => new("Order", new Columns { ["n"] = n });
}
