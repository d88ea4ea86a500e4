using Quorvel.Contracts.Backend;
using Quorvel.Engine.Audio;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Frame.Content;
using Quorvel.Game.Frame.Template;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Charts;
using Quorvel.Game.PlayerData.Items;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Frame.Data;

/// <summary>The data hub: the game's charts, the way to the player's data, and the grant through which every reward goes.</summary>
public sealed partial class CommonManager : Singleton<CommonManager>
{
    private LobbyMusic? lobbyMusic;

    public UserData userData => UserData.Instance;

    /// <summary>The size of the full-screen background; 0 until it has been measured.</summary>
    public int stretchWidth { get; set; }

    public int stretchHeight { get; set; }

    /// <summary>The interface's width over its height, as the resolution scale last found it.</summary>
    public float ratio { get; set; }

    private LobbyMusic LobbyMusic =>
        lobbyMusic ??= new LobbyMusic(song => ResourceBundle.Instance.LoadAsset<AudioClip>(song, ""), Host.Random);

    private static int OpenAlbum => BackEndServerManager.Instance.count.OpenMap;

    /// <summary>
    /// Grants the items in one transaction, opening packages and lucky boxes first, and waits for the server. It shows nothing.
    /// To take a price in the same transaction, see <see cref="PlayerChange"/>.
    /// </summary>
    /// <returns>
    /// <paramref name="items"/>, now holding what was granted (see <see cref="ItemGrant.Items"/>). Null when nothing was granted;
    /// the list is then untouched, ready for another try.
    /// </returns>
    /// <param name="action">Runs once the grant is saved, before the player's balances and screens show it.</param>
    public List<Item>? AddItem(List<Item> items, Action? action = null)
    {
        if (ItemGrant.Open(items) is not { } grant || !RequestAddItem(grant, action))
            return null;

        items.Clear();
        items.AddRange(grant.Items);
        return items;
    }

    /// <summary>Opens one more package or lucky box of a grant under way, or files any other item with the rest of its kind.</summary>
    /// <returns>The opened entries; null when the item was filed as it is.</returns>
    /// <remarks>Kept without a caller: <see cref="ItemGrant"/> takes each item of <see cref="AddItem"/> through this step itself.</remarks>
    public List<Item>? DivisionItem(int uid, ItemGrant requestItems, Item item) => requestItems.DivisionItem(uid, item);

    /// <summary>Adds an item to the costumes ("QV_Costume"), skills ("QV_Skill"), shop receipts ("QV_CashShop") or money ("MONEY") of a grant.</summary>
    /// <returns>False for another key, or an item that the key does not fit.</returns>
    /// <remarks>Kept without a caller: <see cref="ItemGrant"/> files each item of <see cref="AddItem"/> by its kind itself.</remarks>
    public bool AddRequestItem(ItemGrant requestDatas, Item item, string key) => requestDatas.AddRequestItem(item, key switch
    {
        "QV_Costume" => PackageTypes.Costume,
        "QV_Skill" => PackageTypes.Skill,
        "QV_CashShop" => PackageTypes.Shop,
        "MONEY" => PackageTypes.Money,
        _ => null,
    });

    /// <summary>The failed tries of the grant under way; 0 between grants.</summary>
    public int updateRetryCount { get; private set; }

    /// <summary>Writes an opened grant in one transaction, which is sent even when the grant holds nothing to write.</summary>
    /// <param name="action">Runs once it is saved, before the player's records show it.</param>
    public bool RequestAddItem(ItemGrant RequestDatas, Action? action = null)
    {
        var change = new PlayerChange().Grant(RequestDatas).OneTryEach();
        if (RequestDatas.Receipts.Count > 0)
            change.Then(OpenScreens.BalancesChanged);
        if (action != null)
            change.WhenSaved(action);
        return SendTransaction(change);
    }

    /// <summary>Sends a grant's change and waits for it, up to four times in a row whatever the refusal.</summary>
    public bool SendTransaction(PlayerChange transactionList)
    {
        while (updateRetryCount < Requests.Tries)
        {
            var result = transactionList.Commit();
            if (result == ChangeResult.Saved)
                break;

            // A change that the player's own records refuse would only be refused again.
            updateRetryCount = result == ChangeResult.Refused ? Requests.Tries : updateRetryCount + 1;
        }

        bool isSaved = updateRetryCount < Requests.Tries;
        updateRetryCount = 0;
        return isSaved;
    }

    /// <summary>Adds an entry to a game log on the back end. Whether it arrives makes no difference to the game.</summary>
    public void InsertLog(LOGTABLE table, CalculationOperator how, double itemValue, double originValue, object[]? itemInfo = null)
    {
        var entry = new Columns { [$"{table}_{how}"] = itemValue };
        if (table == LOGTABLE.DIA)
        {
            entry["dia"] = userData.inventory.dia;
            entry["originDia"] = originValue;
        }

        if (itemInfo != null)
            entry["itemInfo"] = StoredJson.Write(itemInfo);

        var kind = table switch { LOGTABLE.DIA => "Dia_Log", LOGTABLE.INAPP => "InApp_Log", _ => "" };
        BackEndServerManager.Instance.Requests.Send(new AccountOp.InsertLog(kind, entry), null);
    }

    /// <summary>
    /// The account id of a nickname as far as it is known when this returns: the answer comes later, so this is usually empty.
    /// Screens that need the id wait for it through <see cref="Backend.Accounts.Account.FindByNickname"/>.
    /// </summary>
    /// <remarks>Kept without a caller: screens that need a player's id wait for it through the account's look-up by nickname.</remarks>
    public string GetUserIndate(string nickname)
    {
        string found = "";
        BackEndServerManager.Instance.Account.FindByNickname(nickname, id => found = id);
        return found;
    }

    /// <summary>The passive bonuses of what the player is wearing.</summary>
    public CSkillPassive SettingPassive() => PassiveBonuses.Of(userData.user.costume, CalcPassive);

    /// <summary>Adds one passive skill's strength, so many times over, to the bonus that its number stands for. -1 is no skill.</summary>
    public void CalcPassive(CSkillPassive _passive, int _uid, int multiple) => PassiveBonuses.Add(_passive, skillDatas, _uid, multiple);

    /// <summary>Gives the animation its skeleton, unless it has one.</summary>
    public void InitSkeleton(SkeletonView animation, enAssetBundle bundle, string assetName) =>
        animation.Data ??= ResourceBundle.Instance.LoadAsset<SkeletonData>(bundle, assetName);

    /// <remarks>Kept without a caller: the screens change skins on their views themselves.</remarks>
    public void SkeletonSkinChange(SkeletonView animation, string skinName)
    {
        if (skinName != "default" && skinName != animation.SkinName)
            animation.SetSkin(skinName);
    }

    public void LoadPreLoadClips() => LobbyMusic.Load(OpenAlbum, SoundTrackDatas);

    public AudioClip? GetPreLoadRandomClip() => LobbyMusic.Any(OpenAlbum);

    /// <summary>A screen that has played a song asks this before releasing it: the lobby's clips stay loaded.</summary>
    public AudioClip? GetPreLoadClip(string fileName) => LobbyMusic.Find(OpenAlbum, fileName);

    /// <summary>Lets go of a played clip's samples, unless the lobby keeps that clip ready.</summary>
    public static void ReleaseClip(AudioClip? clip)
    {
        if (clip is not null && Existing?.GetPreLoadClip(clip.Name) is null)
            clip.UnloadAudioData();
    }
}
