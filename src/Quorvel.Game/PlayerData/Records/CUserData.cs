using System.Text.Json.Nodes;
using Quorvel.Game.Backend.Cells;

namespace Quorvel.Game.PlayerData.Records;

/// <summary>A player's profile: a row of the public table "userData".</summary>
public sealed class CUserData
{
    /// <summary>The key in <see cref="skill"/> of an account that has not been through the tutorial.</summary>
    public const int NoSkill = -1;

    public const int English = 10;
    public const int Korean = 23;
    public const string DefaultIcon = "Emblem_logo";

    public CUserData() { }

    public CUserData(JsonNode row)
    {
        skill = TypedCells.Stored(row, nameof(skill), skill);
        language = TypedCells.Stored(row, nameof(language), language);
        costume = TypedCells.Stored(row, nameof(costume), costume);
        achieveIcon = TypedCells.Stored(row, nameof(achieveIcon), achieveIcon);
        comment = TypedCells.Stored(row, nameof(comment), comment);
        maxTrophy = TypedCells.Stored(row, nameof(maxTrophy), maxTrophy);
        maxDrazz = TypedCells.Stored(row, nameof(maxDrazz), maxDrazz);
        maxBattleCnt = TypedCells.Stored(row, nameof(maxBattleCnt), maxBattleCnt);
        winBattleCnt = TypedCells.Stored(row, nameof(winBattleCnt), winBattleCnt);
        curTrophy = TypedCells.Stored(row, nameof(curTrophy), curTrophy);
        likeCnt = TypedCells.Stored(row, nameof(likeCnt), likeCnt);
        accountIndate = TypedCells.Text(row, nameof(accountIndate));
    }

    /// <summary>The equipped skill, by its UID.</summary>
    public Dictionary<int, CSkillInfo> skill { get; set; } = new() { [NoSkill] = new CSkillInfo() };

    public int language { get; set; } = English;

    /// <summary>What is worn, by slot.</summary>
    public Dictionary<string, CUserCostume> costume { get; set; } = CostumeSlots.DefaultOutfit();

    public string achieveIcon { get; set; } = DefaultIcon;
    public string comment { get; set; } = "";
    public double maxTrophy { get; set; }
    public double maxDrazz { get; set; }
    public double maxBattleCnt { get; set; }
    public double winBattleCnt { get; set; }
    public double curTrophy { get; set; }
    public double likeCnt { get; set; }
    public string accountIndate { get; set; } = "";

    /// <summary>The share of battles won, in percent, rounded up.</summary>
    public float winRate => maxBattleCnt > 0 ? (float)Math.Ceiling(winBattleCnt * 100 / maxBattleCnt) : 0;

    // What follows is not in the row: the screens that need it fill it in.
    public string? userInDate { get; set; }
    public CSkillPassive skillPassive { get; set; } = new();
    public string? rankDrazzInDate { get; set; }
    public string countryCode { get; set; } = "";

    /// <remarks>Kept without a caller: the battle reads a skill's levels from the skill's own record.</remarks>
    public int ReturnSkillLv(int skillUID, string key) => skill.GetValueOrDefault(skillUID)?.ReturnSkillLv(key) ?? 0;

    /// <summary>The JSON text of each stored column.</summary>
    public Dictionary<string, string> ToColumns() => new()
    {
        [nameof(skill)] = StoredJson.Write(skill),
        [nameof(language)] = StoredJson.Write(language),
        [nameof(costume)] = StoredJson.Write(costume),
        [nameof(achieveIcon)] = StoredJson.Write(achieveIcon),
        [nameof(comment)] = StoredJson.Write(comment),
        [nameof(maxTrophy)] = StoredJson.Write(maxTrophy),
        [nameof(maxDrazz)] = StoredJson.Write(maxDrazz),
        [nameof(maxBattleCnt)] = StoredJson.Write(maxBattleCnt),
        [nameof(winBattleCnt)] = StoredJson.Write(winBattleCnt),
        [nameof(curTrophy)] = StoredJson.Write(curTrophy),
        [nameof(likeCnt)] = StoredJson.Write(likeCnt),
    };

    /// <summary>A copy whose skill and outfit can be changed without touching this profile.</summary>
    public CUserData Clone()
    {
        var copy = (CUserData)MemberwiseClone();
        copy.skill = skill.ToDictionary(pair => pair.Key, pair => pair.Value.Clone());
        copy.costume = costume.ToDictionary(pair => pair.Key, pair => pair.Value.Clone());
        return copy;
    }
}
