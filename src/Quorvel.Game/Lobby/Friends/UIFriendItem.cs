using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Social;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Texts;
using static Quorvel.Game.Lobby.Friends.UIFriendPopup;

namespace Quorvel.Game.Lobby.Friends;

/// <summary>A player in a list or a search result, with the buttons that fit what they are to us.</summary>
public sealed class UIFriendItem : Component
{
    private string inDate = "";
    private string nickname = "";
    private FriendButton friendType;

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    private static GiftBook Gifts => new(Host.Preferences);

    private PushButton MailButton => Node.Find<PushButton>("FriendMailButton");

    internal void Show(FriendProfile player, FriendButton kind)
    {
        (inDate, nickname, friendType, Node.Active) = (player.Id, player.Nickname, kind, true);
        Emblem.Show(Node.Find("FriendIcon"), player.Profile.achieveIcon);
        Node.Find("FriendNicknameLabel").Reading(player.Nickname);
        Node.Find("FriendCommentLabel").Reading(player.Profile.comment);
        Node.Find("FriendTrophyLabel").Reading(Label.Amount(player.Profile.maxTrophy));

        Node.Find("FriendAddButton").Active = kind == FriendButton.FriendSearch;
        Node.Find("FriendAllowButton").Active = kind == FriendButton.FriendReceivedRequest;
        Node.Find("FriendDenyButton").Active = kind is FriendButton.FriendReceivedRequest or FriendButton.FriendSentRequest;
        Node.Find("FriendTrashButton").Active = MailButton.Node.Active = kind == FriendButton.FriendList;
        MailButton.Interactable = !Gifts.HasGiven(inDate, Backend.time);
    }

    protected override void OnCreate()
    {
        Node.OnClick("FriendAddButton", OnRequestFriend);
        Node.OnClick("FriendAllowButton", OnAcceptFriend);
        Node.OnClick("FriendDenyButton", OnDeny);
        Node.OnClick("FriendTrashButton", () => AskToRemove("System_Message425", new FriendOp.Break(inDate)));
        Node.OnClick("FriendMailButton", OnSendDrazz);
    }

    private void OnRequestFriend() => FriendRequests.Send(inDate);

    private void OnAcceptFriend()
    {
        if (Settle(new FriendOp.Accept(inDate)))
            Tell.Toast("From_Friend_OK");
    }

    private void OnDeny() => AskToRemove(
        "System_Message427", friendType == FriendButton.FriendSentRequest ? new FriendOp.Revoke(inDate) : new FriendOp.Reject(inDate));

    private void AskToRemove(string questionKey, FriendOp request) =>
        Tell.Question("BTN_LobbyFriends", Localization.Get(questionKey), () => Settle(request));

    /// <summary>Takes the row out of its list if the server agrees.</summary>
    private bool Settle(FriendOp request)
    {
        bool isDone = Backend.Requests.Send(request).IsSuccess;
        if (isDone)
            Node.Destroy();
        return isDone;
    }

    private void OnSendDrazz()
    {
        string amount = Label.Amount(CommonManager.Instance.GetConstant("Friends_Send_Drazz"));
        Tell.Question(titleKey: "", Localization.Format("Friend_Send_Drazz", amount), () => Backend.SendDrazz(nickname, inDate, () =>
        {
            Gifts.Note(inDate, Backend.time);
            if (IsAlive)
                MailButton.Interactable = false;
        }));
    }
}
