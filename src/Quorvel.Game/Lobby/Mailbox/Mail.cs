using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.ReceivedItems;

namespace Quorvel.Game.Lobby.Mailbox;

/// <summary>The mailbox page. The list is read once for each opening.</summary>
public sealed class Mail : Component
{
    private readonly PostOffice office = new(BackEndServerManager.Instance.Requests);
    private Post? selectMail;

    private List<MailItem> Rows => [.. Node.Find("MailGrid").GetAll<MailItem>()];

    public void Initialize() => GetPostListV2();

    protected override void OnCreate()
    {
        Node.OnClick("ExitButton", () => GUIManager.Instance.DestroyUIMailPopup(Node));
        Node.OnClick("CouponButton", () => GUIManager.Instance.OpenUICouponPopup());
        Node.OnClick("MailReceiveAllButton", OnMailRecieveAll);

        // The server knows only one way to be rid of a post, and removal is offered only when there is nothing to grant.
        Node.OnClick("RecieveButton", OnMailRecieve);
        Node.OnClick("DeleteButton", OnMailDelete);
    }

    private void GetPostListV2()
    {
        InitMailContents();
        office.List(posts => this.Live()?.SavePosts(posts));
    }

    /// <summary>Nothing selected, so the letter side shows what the page is for.</summary>
    private void InitMailContents() => SetMailItem(null);

    private void SavePosts(List<Post> posts)
    {
        var grid = Node.Find("MailGrid");
        grid.DestroyChildren();
        foreach (var post in posts)
        {
            var row = MailLayout.Row(post).Under(grid).Require<MailItem>();
            row.onMessage = picked => SetMailItem(picked.Post);
            if (post.SenderId is { } sender)
                office.ReadIconOf(sender, icon => row.Live()?.SetSenderIcon(icon));
        }

        Node.Find<UILocalize>("EmptyLabel").key = "Mail_None";
        InitMailContents();
    }

    private void SetMailItem(Post? post)
    {
        selectMail = post;
        Rows.ForEach(row => row.SetSelected(row.Post == post));
        Node.Find<Letter>(nameof(Letter)).Show(post);
        Node.Find<PushButton>("MailReceiveAllButton").Interactable = Rows.Count > 0;
        Node.Find<UILocalize>("PickHint").key = Rows.Count > 0 ? "Mail_Pick" : "Mail_About";
    }

    private void OnMailRecieve()
    {
        if (selectMail is not { } post)
            return;

        if (office.Receive(post))
            Deliver([post]);
        else
            Tell.ServerError();
    }

    /// <summary>Removal is offered only for a post with nothing in it, so receiving it grants nothing.</summary>
    private void OnMailDelete() => OnMailRecieve();

    private void OnMailRecieveAll()
    {
        var posts = Rows.ConvertAll(row => row.Post);
        var received = office.ReceiveAll(posts);
        // Each gift that the server would not hand over has its own notice; refused operators' posts stay without one.
        foreach (var _ in posts.Except(received).Where(post => !post.IsFromAdmin))
            Tell.ServerError();
        if (received.Count > 0)
            Deliver(received);
    }

    private void Deliver(List<Post> received)
    {
        Rows.FindAll(row => received.Contains(row.Post)).ForEach(row => row.Node.Destroy());
        InitMailContents();
        Rewards.Grant([.. received.SelectMany(post => post.Items)], "Mail");
    }
}
