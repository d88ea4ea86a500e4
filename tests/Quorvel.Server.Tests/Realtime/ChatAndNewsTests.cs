/*
 * Checks chat and notifications on the rig's in-memory server, where time passes only as the tests
 * call rig.Run. Clients take in what has arrived when they are polled, so each test posts or
 * publishes first, then polls, then compares the collected lines. JoinChat gives the chat test its
 * connected clients.
 */
using Quorvel.Contracts.Realtime;
using Quorvel.Services.Realtime;

namespace Quorvel.Server.Tests.Realtime;

public sealed class ChatAndNewsTests : IDisposable
{
    private readonly RealtimeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_newcomer_reads_the_last_half_minute_and_then_live_posts_but_not_a_flood()
    {
        var (ann, _) = JoinChat("ann");
        ann.Post("stale");
        // After 31 seconds the first post is just past the half minute a newcomer may read back.
        rig.Run(31);
        ann.Post("fresh");

        var (bob, read) = JoinChat("bob");
        Assert.Equal(["ann: fresh"], read);

        for (var i = 0; i < 50; i++)
            ann.Post("live");
        bob.Poll();
        Assert.Equal("ann: live", read[^1]);
        // One line is the earlier fresh post, so between 1 and 5 of the 50 live posts may come
        // through.
        Assert.InRange(read.Count, 2, 6);
    }

    [Fact]
    public void News_reaches_only_its_player_and_flows_again_after_a_broken_connection()
    {
        List<string> log = [];
        var feed = rig.Server.Notifications;
        feed.PresenceChanged += (player, isOnline) => log.Add($"{player.Nickname} {(isOnline ? "on" : "off")}");
        var network = rig.NewNetwork();
        var ann = new NotificationClient(network, () => "ann", rig.Clock);
        ann.Received += news => log.Add($"{news.Kind}");
        ann.Connect();

        network.LoseConnection();
        // The connection comes back at second 20, which leaves ten rounds of running and polling
        // for the client to reconnect.
        for (var second = 0; second < 30; second++)
        {
            if (second == 20)
                network.Restore();
            rig.Run(1);
            ann.Poll();
        }

        // Bob's news goes out first, so if it leaked to Ann it would stand in the log before her
        // own.
        feed.Publish("bob", new Notification(NotificationKind.FriendRequest));
        feed.Publish("ann", new Notification(NotificationKind.UserPost));
        ann.Poll();
        Assert.Equal(["ann on", "ann off", "ann on", "UserPost"], log);
    }

    /// <summary>
    /// Each answer triggers the next request: the channel list leads to a join, the join to the
    /// recent posts. The handlers must be attached before RequestChannels, and callers rely on a
    /// single Poll carrying the chain to its end.
    /// </summary>
    private (ChatClient Chat, List<string> Read) JoinChat(string name)
    {
        List<string> read = [];
        var chat = new ChatClient(rig.NewNetwork(), () => name);
        chat.ChannelsListed += channels => chat.Join(channels[0]);
        chat.Joined += _ => chat.RequestRecentPosts(15);
        chat.RecentPostsReceived += posts => read.AddRange(posts.Select(post => $"{post.Sender.Nickname}: {post.Message}"));
        chat.Posted += post => read.Add($"{post.Sender.Nickname}: {post.Message}");
        chat.RequestChannels();
        chat.Poll();
        return (chat, read);
    }
}
