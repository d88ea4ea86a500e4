using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.Backend.Social;

/// <summary>A bare view of the mailbox. Receiving a post here grants nothing, and the lists stay as they were last read.</summary>
public sealed class PostLists(Requests requests)
{
    public IReadOnlyList<ReceivedPostItem> FromAdmin { get; private set; } = [];

    public IReadOnlyList<ReceivedPostItem> FromUser { get; private set; } = [];

    /// <remarks>Kept without a caller: the mailbox asks for its posts through its own post office.</remarks>
    public void GetPostList() => requests.Send(new PostOp.List(), SavePosts);

    /// <summary>Keeps the headings of the posts that a list holds; a list that the reply lacks stays as it was.</summary>
    public void SavePosts(BackendReply post)
    {
        if (post.Json is not { } lists)
        {
            Tell.ServerError();
            return;
        }

        if (lists.ContainsKey("fromAdmin"))
            FromAdmin = [.. post.List("fromAdmin").Select(Heading)];
        if (lists.ContainsKey("fromUser"))
            FromUser = [.. post.List("fromUser").Select(Heading)];
    }

    /// <remarks>Kept without a caller: the mailbox receives a post by the one that is tapped; this takes the first.</remarks>
    public void ReceiveAdminPost() => WithFirst(FromAdmin, id => new PostOp.ReceiveFromAdmin(id));

    /// <remarks>Kept without a caller: the mailbox receives all its posts itself.</remarks>
    public void ReceiveAdminPostAll() =>
        WithFirst(FromAdmin, _ => new PostOp.ReceiveAllFromAdmin([.. FromAdmin.Select(post => post.PostInDate)]));

    /// <remarks>Kept without a caller: the mailbox receives a post by the one that is tapped; this takes the first.</remarks>
    public void ReceiveUserPost() => WithFirst(FromUser, id => new PostOp.ReceiveFromUser(id));

    /// <remarks>Kept without a caller: the mailbox deletes a post by the one that is tapped; this deletes the first.</remarks>
    public void DeleteUserPostItem() => WithFirst(FromUser, id => new PostOp.DeleteFromUser(id));

    private void WithFirst(IReadOnlyList<ReceivedPostItem> posts, Func<string, PostOp> request)
    {
        if (posts is [var first, ..])
            requests.Send(request(first.PostInDate), null);
    }

    private static ReceivedPostItem Heading(JsonObject post) => new(
        TypedCells.Text(post, "title"),
        TypedCells.Text(post, "content"),
        TypedCells.Text(post, "inDate"),
        TypedCells.Text(post, "receivedDate"));
}
