using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Mailbox;

/// <summary>A post's row in the list.</summary>
public sealed class MailItem(Post post) : Component
{
    public Post Post => post;

    public void SetSenderIcon(string sprite) => Node.Find<SpriteView>("SenderIcon").SpriteName = sprite;

    public void SetSelected(bool isSelected) => Node.Find("MailItemSelect").Active = isSelected;

    protected override void OnCreate()
    {
        Node.Find("MailTitleText").Reading(post.Title).Set<UILabel>(title => title.HasMarkup = post.IsFromAdmin);
        Node.Find("MailSenderText").Reading(post.Sender);
        Node.Find("MailItemInclude").Active = post.Items.Count > 0;
        SetSenderIcon(post.IsFromAdmin ? "GM_icon" : CUserData.DefaultIcon);
    }
}
