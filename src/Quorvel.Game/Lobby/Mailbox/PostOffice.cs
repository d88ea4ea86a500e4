using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Mailbox;

/// <summary>The mailbox's requests. To receive a post takes it off the server; granting its items is up to the caller.</summary>
internal sealed class PostOffice(Requests requests)
{
    public void List(Action<List<Post>> show) => requests.Insist(new PostOp.List(), reply =>
    {
        if (reply.IsSuccess)
            show([.. reply.List("fromAdmin").Select(Post.FromAdmin), .. reply.List("fromUser").Select(Post.FromUser)]);
        else
            Tell.ServerError();
    });

    /// <param name="show">Not called when the sender's profile cannot be read.</param>
    public void ReadIconOf(string senderId, Action<string> show) =>
        requests.Send(new TableOp.Find(nameof(UserInfoType.userData), PlayerRows.Of(senderId)), reply =>
        {
            if (reply.Rows is [var profile, ..])
                Requests.TryRead(() => show(TypedCells.Stored(profile, nameof(CUserData.achieveIcon), CUserData.DefaultIcon)));
        });

    public bool Receive(Post post)
    {
        if (post.IsFromAdmin)
            return requests.Insist(new PostOp.ReceiveFromAdmin(post.Id)).IsSuccess;
        if (!requests.Insist(new PostOp.ReceiveFromUser(post.Id)).IsSuccess)
            return false;

        requests.Insist(new PostOp.DeleteFromUser(post.Id));
        return true;
    }

    /// <returns>The posts that were received, the operators' first.</returns>
    public List<Post> ReceiveAll(IReadOnlyList<Post> posts)
    {
        var received = posts.Where(post => post.IsFromAdmin).ToList();
        if (received.Count > 0 && !requests.Insist(new PostOp.ReceiveAllFromAdmin([.. received.Select(post => post.Id)])).IsSuccess)
            received.Clear();

        received.AddRange(posts.Where(post => !post.IsFromAdmin && Receive(post)));
        return received;
    }
}
