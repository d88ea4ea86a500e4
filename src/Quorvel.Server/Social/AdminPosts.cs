/*
 * Puts an operators' post into one player's mailbox, as a row without a sender, with the grant
 * written out as texts and the item location left an empty map.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Social;

internal sealed class AdminPosts(PostStore posts, TimeProvider time)
{
    public void Send(string accountId, AdminPost post)
    {
        var cells = PostService.Letterhead(post.Title, post.Content, time, post.Life);
        cells["item"] = Cell.Map(post.Grant.ToTexts());
        cells["itemLocation"] = Cell.Map([]);
        posts.Add(accountId, senderId: null, StoredForms.ToJson(cells), time.In(post.Life));
    }
}
