/*
 * Runs the skill page: it fills the list, remembers the chosen skill and turns presses into
 * offers, an equip change or a preview. OnCreate makes the tiles and binds the buttons; a click on
 * a tile goes to SelectedSkill, which stores the row, reveals the details and redraws. Only the
 * chart row is kept, and a new SkillUpgrades is read from the player's data for each redraw or
 * press. The page does not watch that data, so a change shows only after RefreshSkill.
 */
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Battle.Skills;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Popups;
using Quorvel.Game.Frame.Sound;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Skills;

/// <summary>The lobby's page of active skills: choose one, equip it, upgrade it, or watch what it does.</summary>
public sealed class UISkillPopup : Component
{
    private const float CoverSeconds = 0.15f;

    private readonly List<ShopSkillItem> skillListData = [];
    /// <summary>
    /// Null until the first tile is clicked, and not cleared afterwards.
    /// </summary>
    private CSkillData? selected;

    /// <summary>Null while the page is closed.</summary>
    public static UISkillPopup? GetInstance() => GUIManager.Existing?.Popup<UISkillPopup>(GUIManager.GUIPrefabName.UISkillPopup);

    /// <summary>Redraws the page from the player's skills.</summary>
    public void RefreshSkill()
    {
        // The tiles follow every change, also while the chosen skill is not owned or none is chosen: they would show old counts.
        skillListData.ForEach(tile => tile.RefreshSkills());
        if (selected != null)
            SetViewWindow(SkillUpgrades.OfPlayer(selected));
    }

    /// <summary>The selected skill's values, prices and buttons, as far as the player has it.</summary>
    private void SetViewWindow(SkillUpgrades skill) => new SkillDetails(Node.Find("SkillPropertiesPage")).Show(skill);

    protected override void OnCreate()
    {
        foreach (var row in CommonManager.Instance.skillDatas.Where(SkillUpgrades.IsListed))
            AddTile(row);

        // Each pass has its own stat variable, so each handler raises the stat it was bound for.
        foreach (var stat in CommonStat.All)
            OnSkillClick(stat.UpgradeButton, skill => new SkillOffers(skill).Raise(stat));
        OnSkillClick("SkillUniqueUpgrade", skill => new SkillOffers(skill).BuyExtra(SkillLevels.Unique));
        OnSkillClick("SkillFeverUpgrade", skill => new SkillOffers(skill).BuyExtra(SkillLevels.Fever));
        OnSkillClick("SkillResetBtn", skill => new SkillOffers(skill).Reset());
        OnSkillClick("SkillApplyBtn", Equip);
        OnSkillClick("SkillPreviewBtn", skill => OpenPreview(skill.Row));

        Node.OnClick("SkillExitButton", () => Node.Find("SkillPreview").Active = false);
        Node.OnClick("SkillInfoButton", OpenHelp);
        Node.OnClick("SkillInfoExit", CloseHelp);
        Node.OnClick("SkillPopupExit", GUIManager.Instance.DestroyUISkillPopup);
    }

    protected override void OnFirstFrame()
    {
        var character = Node.Find<CharacterCustom>("SkillCharacter");
        // The character in the invitation wears the player's own costume.
        character.InitCustomSkin(UserData.Instance.user.costume);
        character.PlayAnimation("Idle");
    }

    private void AddTile(CSkillData row)
    {
        // The copy gets a new name, so ShopSkillItem goes on meaning the template at the next
        // lookup.
        var tile = Node.Find("ShopSkillItem").Copy(Node.Find("SkillGrid"))
            .Named($"{row.Grade}_{row.Language_Title}").Require<ShopSkillItem>();
        // Comes before the click is bound, because SelectedSkill reads the row that Initialize
        // stores.
        tile.Initialize(row);
        tile.Node.Require<HitBox>().Clicked += () => SelectedSkill(tile);
        skillListData.Add(tile);
    }

    private void SelectedSkill(ShopSkillItem tile)
    {
        SoundManager.Instance.SelectSFX();
        selected = tile.skillData;

        // One ring serves all tiles: it moves under the clicked one and shrinks from 1.1 to its
        // normal size in 0.15 seconds.
        var cover = Node.Find("SelectedSkillCover").Under(tile.Node).Scaled(1.1f);
        cover.Active = true;
        cover.TweenScale(1, CoverSeconds);

        Node.Find("SkillEmpty").Active = false;
        Node.Find("SkillPropertiesPage").Active = Node.Find("SkillInfoButton").Active = true;
        RefreshSkill();
    }

    /// <summary>
    /// The snapshot is taken at the press, not at binding, because levels and prices change with
    /// each upgrade. With nothing selected only the click sound plays.
    /// </summary>
    private void OnSkillClick(string button, Action<SkillUpgrades> handler) => Node.OnClick(button, () =>
    {
        SoundManager.Instance.SelectSFX();
        if (selected != null)
            handler(SkillUpgrades.OfPlayer(selected));
    });

    private static void Equip(SkillUpgrades skill)
    {
        // A skill that the player does not own is ignored. The dictionary holds this one skill
        // under its UID, the key by which the tiles and the details recognise an equipped skill.
        if (skill.Owned is { } owned)
            UserData.Instance.UpdateUserSkill(new Dictionary<int, CSkillInfo> { [skill.Row.UID] = owned });
    }

    private void OpenPreview(CSkillData row)
    {
        // Without a movie there is nothing to show, so the window stays closed.
        if (row.Movie_Name == "")
            return;

        var preview = Node.Find("SkillPreview");
        preview.Find("Title").Reading(Localization.Get(row.Language_Title));
        preview.Active = true;
        preview.Find<SkillPreview>("SkillMovie").Show(row);
    }

    private void OpenHelp()
    {
        SoundManager.Instance.OpenSFX();
        Node.Find("SkillInfoWindow").Active = true;
        // Help starts at the first page, wherever the player left it last time.
        Node.Find<Pager>(nameof(Pager)).Show(0);
    }

    private void CloseHelp()
    {
        SoundManager.Instance.CloseSFX();
        Node.Find("SkillInfoWindow").Active = false;
    }
}
