using System.Text.Json.Nodes;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.PlayerData.Records;

/// <summary>A player's possessions: a row of the public table "inventory".</summary>
public sealed class CUserInventory : ICloneable
{
    public CUserInventory() => InitCostume();

    public CUserInventory(JsonNode row) : this()
    {
        skillDic = TypedCells.Stored(row, nameof(skillDic), skillDic);
        musicList = TypedCells.Stored(row, nameof(musicList), musicList);
        achieveIconList = TypedCells.Stored(row, nameof(achieveIconList), achieveIconList);
        costumeDic = TypedCells.Stored(row, nameof(costumeDic), costumeDic);
        drazz = TypedCells.Stored(row, nameof(drazz), drazz);
        dia = TypedCells.Stored(row, nameof(dia), dia);
        trophy = TypedCells.Stored(row, nameof(trophy), trophy);
        deliveredReceipts = TypedCells.Stored(row, nameof(deliveredReceipts), deliveredReceipts);
        inDate = TypedCells.Text(row, nameof(inDate));
    }

    public Dictionary<int, CSkillInfo> skillDic { get; set; } = [];
    public List<int> musicList { get; set; } = [];
    public List<string> achieveIconList { get; set; } = [CUserData.DefaultIcon];

    /// <summary>The owned costumes, by slot.</summary>
    public Dictionary<string, List<CUserCostume>> costumeDic { get; set; } = [];

    public double drazz { get; set; }
    public double dia { get; set; }
    public double trophy { get; set; }

    /// <summary>See <see cref="Changes.ReceiptChanges"/>. A row has no such column before the first store purchase.</summary>
    public IReadOnlyList<string> deliveredReceipts { get; set; } = [];

    /// <summary>The id of the row.</summary>
    public string inDate { get; set; } = "";

    public void InitCostume() =>
        costumeDic = CostumeSlots.DefaultOutfit().ToDictionary(
            worn => worn.Key,
            worn => worn.Value.costumeName == "" ? [] : new List<CUserCostume> { worn.Value });

    public CSkillInfo? ReturnSkill_Info(int skillUID) => skillDic.GetValueOrDefault(skillUID);

    /// <remarks>Kept without a caller: the skill pages read a skill's levels from the skill's own record.</remarks>
    public int GetSkillLevel(int skillUID, string key) => ReturnSkill_Info(skillUID)?.ReturnSkillLv(key) ?? 0;

    public CUserCostume? FindCostume(string slot, string name) =>
        costumeDic.GetValueOrDefault(slot)?.Find(owned => owned.costumeName == name);

    public double Balance(MoneyEnum money) => money switch
    {
        MoneyEnum.DRAZZ => drazz,
        MoneyEnum.DIA => dia,
        MoneyEnum.TROPHY => trophy,
        _ => 0,
    };

    /// <summary>The JSON text of each stored column.</summary>
    public Dictionary<string, string> ToColumns() => new()
    {
        [nameof(skillDic)] = StoredJson.Write(skillDic),
        [nameof(musicList)] = StoredJson.Write(musicList),
        [nameof(achieveIconList)] = StoredJson.Write(achieveIconList),
        [nameof(costumeDic)] = StoredJson.Write(costumeDic),
        [nameof(drazz)] = StoredJson.Write(drazz),
        [nameof(dia)] = StoredJson.Write(dia),
        [nameof(trophy)] = StoredJson.Write(trophy),
    };

    /// <summary>A copy that shares nothing with this inventory.</summary>
    public CUserInventory Clone()
    {
        var copy = (CUserInventory)MemberwiseClone();
        copy.skillDic = skillDic.ToDictionary(pair => pair.Key, pair => pair.Value.Clone());
        copy.musicList = [.. musicList];
        copy.achieveIconList = [.. achieveIconList];
        copy.costumeDic = costumeDic.ToDictionary(slot => slot.Key, slot => slot.Value.ConvertAll(owned => owned.Clone()));
        return copy;
    }

    /// <summary>Takes over everything in <paramref name="copy"/>, its containers included.</summary>
    /// <remarks>Kept without a caller: no part of the game copies one inventory over another.</remarks>
    public void SetInventory(CUserInventory copy)
    {
        (skillDic, musicList, achieveIconList, costumeDic) = (copy.skillDic, copy.musicList, copy.achieveIconList, copy.costumeDic);
        (drazz, dia, trophy, deliveredReceipts, inDate) = (copy.drazz, copy.dia, copy.trophy, copy.deliveredReceipts, copy.inDate);
    }

    object ICloneable.Clone() => Clone();
}
