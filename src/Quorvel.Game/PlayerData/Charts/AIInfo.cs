/*
 * Builds one AI opponent from a chart row in two passes. ChartColumns.Fill sets the plain columns,
 * then the constructor gathers the odds, skill levels and outfit, each spread over several
 * columns, into the properties that Fill skips.
 */
using System.Text.Json.Nodes;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData.Charts;

/// <summary>A row of "QV_AI_INFO": one AI opponent, with its odds, skill and outfit.</summary>
public sealed class AIInfo
{
    public AIInfo() { }

    public AIInfo(JsonNode row)
    {
        ChartColumns.Fill(this, row);
        AIJudgeInfo = new AIJudgeInfo(Odds("AI_ABILITY"), Odds("CRAZY"), Odds("PERFECT"), Odds("GOOD"), Odds("BAD"));

        // The level keys and the costume slots serve both as column names in the row and as keys
        // in the dictionaries.
        var levels = SkillLevels.All.ToDictionary(key => key, key => TypedCells.ReadChart<int>(row, key));
        skillDic[TypedCells.ReadChart<int>(row, "SKILL_UID")] = new CSkillInfo(1, levels, isLimit: false);
        costume = CostumeSlots.All.ToDictionary(slot => slot, slot => new CUserCostume { costumeName = TypedCells.Text(row, slot) });

        double Odds(string column) => TypedCells.ReadChart<double>(row, column);
    }

    public int UID { get; init; }
    public string AI_NAME { get; init; } = "";
    /// <summary>
    /// NoColumn is needed here: Fill reads only text, numbers and booleans, and throws
    /// NotSupportedException for another type.
    /// </summary>
    [NoColumn] public AIJudgeInfo AIJudgeInfo { get; init; } = new(0, 0, 0, 0, 0);

    /// <summary>The album that it plays on.</summary>
    public int STAGE { get; init; }

    [NoColumn] public Dictionary<int, CSkillInfo> skillDic { get; init; } = [];
    [NoColumn] public Dictionary<string, CUserCostume> costume { get; init; } = [];
    public string comment { get; init; } = "";
    public string achieveIcon { get; init; } = "";
}
