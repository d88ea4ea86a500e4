using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Text;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Every text key that a chart names is in the string table.</summary>
internal sealed class TextKeyRules(GameTables tables, StringTable texts, Audit audit)
{
    private static readonly string[] KeyColumnPrefixes = ["Language_", "String_Key"];

    public void Check()
    {
        foreach (var chart in tables.Charts)
        {
            foreach (string column in chart.Columns.Where(HoldsKeys))
            {
                foreach (var row in chart.Rows.Where(row => row[column] != "" && !IsStrength(chart, row, column)))
                    audit.Require(row, texts.Contains(row[column]), $"content/text has no key {row[column]}");
            }
        }
    }

    private static bool HoldsKeys(string column) =>
        KeyColumnPrefixes.Any(prefix => column.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));

    // A passive's Language_Info is its strength, which is shown as it stands.
    private static bool IsStrength(CsvTable chart, CsvRow row, string column) =>
        chart.Name() == "QV_Skill" && column == "Language_Info" && !ActiveSkillRules.IsActive(row);
}
