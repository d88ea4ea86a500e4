/*
 * Shows one player and sends the requests behind that player's buttons. In a list, InitBackendData
 * takes the name and id from the list's row, then InitUserData fills in the profile and picks the
 * buttons by kind; a search result gets InitUserData alone. Accepting, rejecting, revoking and
 * unfriending go through Settle, which has UIFriendPopup remove the row once the server agrees.
 * Sending a gift leaves the row in place and disables its mail button.
 */
using System.Text.Json.Nodes;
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
    /// <summary>
    /// Tells DeleteFriendItem which list to take the row from, and the deny button which request to
    /// send.
    /// </summary>
    private FriendButton friendType;

    public string nickName { get; private set; } = "";

    private static BackEndServerManager Backend => BackEndServerManager.Instance;

    private PushButton MailButton => Node.Find<PushButton>("FriendMailButton");

    /// <summary>Who the list names, shown until their profile arrives.</summary>
    public void InitBackendData(JsonObject listed)
    {
        (nickName, inDate) = (listed.TextCell("nickname") ?? "", listed.TextCell("inDate") ?? "");
        Node.Find("FriendNicknameLabel").Reading(nickName);
    }

    internal void InitUserData(FriendProfile player, FriendButton kind)
    {
        (friendType, Node.Active) = (kind, true);
        // SetFriend has to come first: ActiveButton asks the gift book about inDate, which on the
        // search card would otherwise still be the previous result's.
        SetFriend(player);
        ActiveButton(kind);
    }

    public void EnableMailButton(bool isEnabled) => MailButton.Interactable = isEnabled;

    protected override void OnCreate()
    {
        Node.OnClick("FriendAddButton", OnRequestFriend);
        Node.OnClick("FriendAllowButton", OnAcceptFriend);
        Node.OnClick("FriendDenyButton", () =>
        {
            // One button serves both request lists: it withdraws a request we sent and turns down
            // one we received.
            if (friendType == FriendButton.FriendSentRequest)
                OnFriendRevokeSentRequest();
            else
                OnRejectFriend();
        });
        Node.OnClick("FriendTrashButton", OnBreakFriend);
        Node.OnClick("FriendMailButton", OnSendDrazz);
    }

    private void SetFriend(FriendProfile player)
    {
        (inDate, nickName) = (player.Id, player.Nickname);
        Emblem.Show(Node.Find("FriendIcon"), player.Profile.achieveIcon);
        Node.Find("FriendNicknameLabel").Reading(player.Nickname);
        Node.Find("FriendCommentLabel").Reading(player.Profile.comment);
        Node.Find("FriendTrophyLabel").Reading(Label.Amount(player.Profile.maxTrophy));
    }

    private void ActiveButton(FriendButton kind)
    {
        Node.Find("FriendAddButton").Active = kind == FriendButton.FriendSearch;
        Node.Find("FriendAllowButton").Active = kind == FriendButton.FriendReceivedRequest;
        Node.Find("FriendDenyButton").Active = kind is FriendButton.FriendReceivedRequest or FriendButton.FriendSentRequest;
        Node.Find("FriendTrashButton").Active = MailButton.Node.Active = kind == FriendButton.FriendList;
        // A friend who has had today's gift keeps a visible mail button that cannot be pressed.
        EnableMailButton(!new GiftBook(Host.Preferences).HasGiven(inDate, Backend.time));
    }

    private void OnRequestFriend() => FriendRequests.Send(inDate);

    private void OnAcceptFriend()
    {
        if (Settle(new FriendOp.Accept(inDate)))
            Tell.Toast("From_Friend_OK");
    }

    private void OnRejectFriend() => AskToRemove("System_Message427", new FriendOp.Reject(inDate));

    private void OnFriendRevokeSentRequest() => AskToRemove("System_Message427", new FriendOp.Revoke(inDate));

    private void OnBreakFriend() => AskToRemove("System_Message425", new FriendOp.Break(inDate));

    private void AskToRemove(string questionKey, FriendOp request) =>
        Tell.Question("BTN_LobbyFriends", Localization.Get(questionKey), () => Settle(request));

    /// <summary>Takes the row out of its list if the server agrees.</summary>
    private bool Settle(FriendOp request)
    {
        // This form of Send hands back the reply itself, so the outcome is known before the row is
        // touched; a refusal leaves the row where it is.
        bool isDone = Backend.Requests.Send(request).IsSuccess;
        if (isDone)
            Node.GetAbove<UIFriendPopup>()?.DeleteFriendItem(friendType, this);
        return isDone;
    }

    private void OnSendDrazz()
    {
        string amount = Label.Amount(CommonManager.Instance.GetConstant("Friends_Send_Drazz"));
        Tell.Question(titleKey: "", Localization.Format("Friend_Send_Drazz", amount), () => Backend.SendDrazz(nickName, inDate, () =>
        {
            // The page may have closed before the gift went through. The button is touched only on
            // a live row, but the gift is noted either way, so a list built later the same day
            // shows it as given.
            if (IsAlive)
                EnableMailButton(false);
            AddSentDrazzList(inDate, isSent: true);
            UILobby.GetInstance()?.SetGoodsThings();
        }));
    }
}
