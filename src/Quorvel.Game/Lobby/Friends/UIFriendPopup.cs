using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.Lobby.Nickname;
using Quorvel.Game.Lobby.Profile;

namespace Quorvel.Game.Lobby.Friends;

/// <summary>The lobby's page of friends, friend requests and the search by nickname.</summary>
public sealed class UIFriendPopup : Component
{
    private readonly Dictionary<FriendButton, FriendList> lists = [];
    private FriendButton shown;
    private FriendButton friendRequest = FriendButton.FriendReceivedRequest;
    private Node? emptyNotice;
    private bool isSearch;

    /// <summary>The kind of a list, and of the rows in it.</summary>
    public enum FriendButton
    {
        FriendList,
        FriendReceivedRequest,
        FriendSentRequest,
        FriendSearch,
    }

    protected override void OnCreate()
    {
        emptyNotice = Node.Find("EmptyFriendsLabel");
        AddList(FriendButton.FriendList, new FriendOp.ListFriends(), "FriendListGrid");
        AddList(FriendButton.FriendReceivedRequest, new FriendOp.ListReceivedRequests(), "FriendReceivedGrid");
        AddList(FriendButton.FriendSentRequest, new FriendOp.ListSentRequests(), "FriendSentGrid");

        Node.OnClick("FriendListTab", OnGetFriendList);
        Node.OnClick("FriendRequestTab", OnFriendRequest);
        Node.OnClick("RecievedButton", OnGetFriendReceivedRequest);
        Node.OnClick("SentButton", OnGetFriendSentRequest);
        Node.OnClick("FriendSearchButton", GetFriendSearch);
        Node.Find<TextField>("Input").Submitted += GetFriendSearch;
        Node.OnClick("FriendExit", FriendExitOnClick);
        OnGetFriendList();
    }

    /// <summary>Remembers, on this device, whether today's gift to that friend has gone. The page may have closed meanwhile.</summary>
    public static void AddSentDrazzList(string indate, bool isSent) =>
        new GiftBook(Host.Preferences).Note(indate, isSent, BackEndServerManager.Instance.time);

    /// <summary>Takes a player out of a list once the server has agreed, without asking for the list again.</summary>
    public void DeleteFriendItem(FriendButton kind, UIFriendItem row)
    {
        if (lists.TryGetValue(kind, out var list))
            list.Remove(row.nickName);
        ResetPosition();
    }

    /// <summary>Closes the gaps in the three lists and brings each back to its top.</summary>
    public void ResetPosition()
    {
        foreach (var list in lists.Values)
            list.ResetPosition();
    }

    private void OnGetFriendList() => Show(FriendButton.FriendList);

    /// <summary>The requests tab opens on whichever side of it was looked at last.</summary>
    private void OnFriendRequest() => Show(friendRequest);

    private void OnGetFriendReceivedRequest() => Show(friendRequest = FriendButton.FriendReceivedRequest);

    private void OnGetFriendSentRequest() => Show(friendRequest = FriendButton.FriendSentRequest);

    private void FriendExitOnClick() => GUIManager.Instance.DestroyUIFriendPopup();

    protected override void OnLateUpdate() => emptyNotice?.Active = lists[shown].IsEmpty;

    private void AddList(FriendButton kind, FriendOp request, string grid) =>
        lists[kind] = new FriendList(kind, request, Node.Find(grid), Node.Find("UIFriendItem"));

    private void Show(FriendButton kind)
    {
        shown = kind;
        Node.Find<UILocalize>("EmptyFriendsLabel/Label").key = $"Empty_{kind}";
        lists[kind].Rebuild();
    }

    private void GetFriendSearch()
    {
        if (isSearch)
            return;

        isSearch = true;
        string nickname = NicknameRules.Clean(Node.Find<TextField>("Input").Text);
        if (nickname.Length < Renaming.Shortest || nickname.Length > Renaming.Longest)
        {
            EndSearch(null);
            return;
        }

        BackEndServerManager.Instance.Account.FindByNickname(nickname, id =>
        {
            if (id == "")
                EndSearch(null);
            else
                FriendProfile.Read(id, EndSearch, () => EndSearch(null));
        });
    }

    private void EndSearch(FriendProfile? found)
    {
        isSearch = false;
        if (!IsAlive)
            return;

        // An earlier result is not left standing beside the news that nobody was found.
        Node.Find("SearchHint").Active = found == null;
        if (found == null)
        {
            Node.Find("SearchFriend").Active = false;
            Tell.Toast("System_Message36");
            return;
        }

        Node.Find<UIFriendItem>("SearchFriend").InitUserData(found, FriendButton.FriendSearch);
    }
}
