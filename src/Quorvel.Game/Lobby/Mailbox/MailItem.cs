using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Mailbox;

/// <summary>A post's row in the list.</summary>
public sealed class MailItem(Post post) : Component
{
    /// <summary>Who sent a post: the operators, or another player.</summary>
    public enum MailType
    {
        None,
        Admin,
        User,
    }

    public Post Post => post;

    /// <summary>What the mailbox does with a row that is clicked.</summary>
    public Action<MailItem>? onMessage { get; set; }

    public MailType mailType => post.IsFromAdmin ? MailType.Admin : MailType.User;

    public void SetSenderIcon(string sprite) => Node.Find<SpriteView>("SenderIcon").SpriteName = sprite;

    public void SetSelected(bool isSelected) => Node.Find("MailItemSelect").Active = isSelected;

    protected override void OnCreate()
    {
        // Only the operators' titles may carry colour markup.
        bool isAdmin = mailType == MailType.Admin;
        Node.Find("MailTitleText").Reading(post.Title).Set<UILabel>(title => title.HasMarkup = isAdmin);
        Node.Find("MailSenderText").Reading(post.Sender).Set<UILabel>(sender => sender.HasMarkup = isAdmin);
        Node.Find("MailItemInclude").Active = post.Items.Count > 0;
        SetSenderIcon(isAdmin ? "GM_icon" : CUserData.DefaultIcon);
        Node.OnClick("MailItemButton", OpenMailItem);
    }

    private void OpenMailItem() => onMessage?.Invoke(this);
}
