using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Lobby.Profile;

/// <summary>One player icon. A click wears it, or tells how it is earned.</summary>
public sealed class AchieveItem : Component
{
    private const float HintSeconds = 1.5f;

    public AchievementData achievementData { get; private set; } = new();

    public bool isHave { get; private set; }

    public void Initialize(AchievementData row)
    {
        achievementData = row;
        isHave = UserData.Instance.inventory.achieveIconList.Contains(row.Icon ?? "");
        string greyed = isHave ? "" : "_g";
        Node.Find<SpriteView>("AchieveSprite").SpriteName = row.Icon + greyed;
        Node.Find<SpriteView>("AchieveItemSprite").SpriteName = row.Type == "CASH" ? $"{row.Icon}_bg{greyed}" : "default_bg";
        Node.Find("AchieveLocked").Active = !isHave;
        MarkIfEquipped(UserData.Instance.user.achieveIcon);
    }

    /// <summary>Leaves the tile blank: no icon, no mark, and nothing to tell on a click.</summary>
    /// <remarks>Kept without a caller: the icon list is rebuilt whole when it opens, so no tile is emptied in place yet.</remarks>
    public void ResetAchieveItem()
    {
        achievementData = new();
        isHave = false;
        Node.Find<SpriteView>("AchieveSprite").SpriteName = "";
        Node.Find("AchieveApplied").Active = false;
    }

    /// <summary>Only the worn icon itself is marked: a name that merely contains another's would mark two tiles.</summary>
    public void MarkIfEquipped(string equipped) => Node.Find("AchieveApplied").Active = isHave && achievementData.Icon == equipped;

    protected override void OnCreate() => Node.Require<HitBox>().Clicked += MeOnClick;

    private void MeOnClick()
    {
        var row = achievementData;
        if (!isHave)
        {
            GUIManager.Instance.OpenTweenPopupMessage(Localization.Format(row.Language_Title ?? "", Label.Amount(row.Value)), HintSeconds);
        }
        else if (row.Icon != UserData.Instance.user.achieveIcon)
        {
            UserData.Instance.UpdateUserIcon(row.Icon ?? "");
            Node.GetAbove<UIPlayerInfoPopup>()!.ShowEquipped(row.Icon ?? "");
        }
    }
}
