/*
 * Fills and empties one side of the waiting room. A Names record selects the widgets, so the same
 * code serves both the player and the opponent. Show and Clear are counterparts that switch the
 * same nodes on and off and write the same labels. The card keeps no copy of the profile: Nickname
 * and Comment are read back from the labels, and are empty after Clear.
 */
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Match.WaitingRoom;

/// <summary>One side of the waiting room: a player's character, name plate and comment.</summary>
internal sealed class ContenderCard(Node room, ContenderCard.Names names)
{
    public string Nickname => room.Find<UILabel>(names.Nickname).Text;

    public string Comment => room.Find<UILabel>(names.Comment).Text;

    public void Show(CUserData profile, string nickname, double trophies, string country)
    {
        SetShown(true);
        Emblem.Show(room.Find(names.Icon), profile.achieveIcon);
        room.Find<UILabel>(names.Nickname).Text = nickname;
        room.Find<UILabel>(names.Record).Text = Label.Amount(trophies);
        // A null or empty country shows the default flag.
        room.Find<SpriteView>(names.Flag).SpriteName = string.IsNullOrEmpty(country) ? PlayerRegistry.DefaultCountry : country;
        ShowComment(profile.comment);

        var character = room.Find<CharacterCustom>(names.Character);
        character.InitCustomSkin(profile.costume);
        character.PlayAnimation("Idle", true);
        SetVoice.Play(profile.costume, "Enter");
    }

    public void Clear()
    {
        // Hiding the character and flag is enough; their costume and sprite stay as they were
        // until Show sets them again.
        SetShown(false);
        Emblem.Clear(room.Find(names.Icon));
        room.Find<UILabel>(names.Nickname).Text = "";
        room.Find<UILabel>(names.Record).Text = "";
        ShowComment("");
    }

    private void SetShown(bool isShown)
    {
        foreach (var name in (string[])[names.Character, names.Record, names.Flag])
            room.Find(name).Active = isShown;
    }

    private void ShowComment(string comment)
    {
        var label = room.Find<UILabel>(names.Comment);
        label.Text = comment;
        // The parent is switched rather than the label, so whatever surrounds the comment
        // disappears with it when the text is empty.
        label.Node.Parent!.Active = comment.Length > 0;
    }

    /// <summary>What one side's widgets are called.</summary>
    public sealed record Names(string Character, string Icon, string Nickname, string Record, string Flag, string Comment)
    {
        public static Names Mine { get; } = new("myCharacter", "MyCharIcon", "MyNickname", "MyRecord", "MyFlag", "CommentLabel");

        /// <summary>
        /// These names follow no common prefix, and the comment widget is opponentLabel, so they
        /// cannot be derived from those in Mine.
        /// </summary>
        public static Names Opponent { get; } =
            new("opponentCharacter", "OpponentCharIcon", "OpponentNickname", "OpponentRecord", "OpponentFlag", "opponentLabel");
    }
}
