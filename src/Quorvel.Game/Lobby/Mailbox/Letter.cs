/*
 * Shows the post that Mail passes to Show, or the hint when there is none. Show fills texts,
 * buttons and slots once per selection; only the expiry is kept, and OnLateUpdate recounts it
 * against the server clock.
 */
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData.Items;

namespace Quorvel.Game.Lobby.Mailbox;

/// <summary>The side of the mailbox on which the selected post is read.</summary>
internal sealed class Letter : Component
{
    private DateTime? expires;

    /// <param name="post">Null for none.</param>
    public void Show(Post? post)
    {
        Node.Find("NoLetter").Active = post is null;
        Node.Find("OpenLetter").Active = post != null;
        // Set before the early return, so that clearing the selection also stops the countdown.
        expires = post?.Expires;
        if (post is null)
            return;

        Node.Find("MailContentTitle").Reading(post.Title).Set<UILabel>(label => label.HasMarkup = post.IsFromAdmin);
        Node.Find("MailContents").Reading(post.Content).Set<UILabel>(label => label.HasMarkup = post.IsFromAdmin);
        Node.Find("SenderNickname").Reading(post.Sender).Set<UILabel>(label => label.HasMarkup = post.IsFromAdmin);
        Node.Find("Expiry").Active = expires != null;
        // An empty post from an unrecognised table shows neither button.
        Node.Find("RecieveButton").Active = post.Items.Count > 0;
        Node.Find("DeleteButton").Active = post.CanBeRemoved;

        for (int place = 0; place < Attachments.Most; place++)
        {
            var slot = Node.Find<ItemSlot>($"mailslot{place + 1}");
            slot.Node.Active = place < post.Items.Count;
            if (!slot.Node.Active)
                continue;

            // The null-forgiving operators lean on Attachments.Read, which drops items without
            // table data or a chart entry.
            slot.SetIcon(CommonManager.Instance.GetItem(post.Items[place].tableData!.GetUID())!.Icon);
            slot.SetCount(post.Items[place].count);
        }
    }

    protected override void OnLateUpdate()
    {
        if (expires is not { } end)
            return;

        // Clamped so that an expired post reads zero; 26 hours and 5 minutes gives 1 day and
        // 02:05.
        var left = TimeSpan.FromTicks(Math.Max(0, (end - BackEndServerManager.Instance.time).Ticks));
        Node.Find("ExpirationTime").Reading($"{Localization.Format("Day", left.Days)} {left.Hours:00}:{left.Minutes:00}");
    }
}
