using Quorvel.Game.Frame.Texts;

namespace Quorvel.Game.Match.Invitations;

/// <summary>A cell of the invitation board.</summary>
public sealed class UIChatItem : Component
{
    private const float LifeSeconds = 10;

    private UIChat? uiChat;
    private Routine? lifeTimer;

    /// <summary>Null while the cell is free.</summary>
    public Invitation? Invitation { get; private set; }

    public void CreateChatItem(UIChat board, Invitation invitation)
    {
        uiChat = board;
        Invitation = invitation;
        Node.Find<UILabel>("ChatBoxItemLabel").Text = Localization.Format("System_Message518", invitation.Nickname, invitation.Album.UID);
        Node.Active = true;

        // The newest goes last, so that the strip reads in the order of the turns.
        Node.SiblingIndex = int.MaxValue;
    }

    // The cell owns its one timer, which dies with the invitation, so that a cell taken by a new one gives it its full time.
    public void StartLifeTimer() => lifeTimer ??= CallLater(LifeSeconds, ResetUIChatItem);

    public void ResetUIChatItem()
    {
        lifeTimer?.Stop();
        lifeTimer = null;
        Invitation = null;
        Node.Active = false;
        uiChat?.OnCellCleared(this);
    }

    protected override void OnCreate() => Node.OnClick("ChatBoxBt", OnClickEnterBattleMode);

    private void OnClickEnterBattleMode()
    {
        if (Invitation is { } invitation)
            MatchEntry.TryStart(invitation.Album);
        ResetUIChatItem();
    }
}
