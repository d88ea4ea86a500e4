/*
 * Checks the charts of constants that are looked up by name, and the chart of web pages, whose
 * rows are looked up by position. Amounts must be positive and colours must be hex text, and only
 * the names listed here are held to that. CheckPages then runs once for each of the two languages
 * and compares the order and the addresses of its rows with the fixed roles and the files of the
 * pages folder.
 */
using Quorvel.ContentBuilder.Pipeline;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>The numbers, colours and web pages that the game asks for by name or position are there.</summary>
internal sealed class ConstantRules(GameTables tables, ContentPaths paths, Audit audit)
{
    private const string PageAddress = "/pages/";

    private static readonly string[] Amounts =
    [
        "Delay_Time", "PlayBox_MAX", "AD_Discount", "User_Start_Drazz", "Friends_Send_Drazz", "Nickname_Change", "Passive_Skill_Pay_Dia",
        "Passive_Skill_Change_Dia", "Nickname_Length_Min", "Nickname_Length_Max", "Aboutme_Length_Min", "Aboutme_Length_Max",
    ];

    private static readonly string[] Colours =
    [
        "Str_MoneyColor", "Str_MoneyGradient", "Str_SkillColor", "Str_SkillGradient", "Str_SkillNotOwned",
        "Str_Costume_Color", "Str_CostumeGradient", "Str_CostumeNotOwned",
    ];

    private static readonly string[] FixedPages = ["Terms_of_Service", "Privacy_Policy", "Notice"];

    public void Check()
    {
        var constants = tables.Chart("QV_FixedConstants");
        audit.Unique(constants.Rows, "Constant");
        // Chat_Mode must exist but is left out of Amounts, so its value is not required to be
        // positive.
        audit.Contains(constants, "Constant", [.. Amounts, "Chat_Mode"]);
        foreach (var amount in constants.Rows.Where(row => Amounts.Contains(row["Constant"])))
            audit.Positive(amount, "Value");

        var colours = tables.Chart("QV_StringConstants");
        audit.Contains(colours, "StringTitle", Colours);
        foreach (var colour in colours.Rows.Where(row => Colours.Contains(row["StringTitle"])))
        {
            string hex = colour["StringValue"];
            // The digits stand alone: a leading # makes seven characters and fails.
            audit.Require(colour, hex.Length == 6 && hex.All(char.IsAsciiHexDigit), "a colour is six hex digits");
        }

        CheckPages("Eng");
        CheckPages("Kor");
    }

    private void CheckPages(string language)
    {
        var chart = tables.Chart("QV_WebViewConstants");
        // Rows keep their chart order here, and the position within one language decides the role,
        // so moving a row changes what it must be.
        var pages = chart.Rows.Where(row => row["Constant"].Contains(language)).ToList();
        var files = paths.SourceFiles("pages", "*").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        audit.Require(chart, pages.Count >= FixedPages.Length, $"{language} needs {string.Join(", ", FixedPages)}");
        foreach (var (position, page) in pages.Index())
        {
            // Positions 0 to 2 take the fixed pages, and later ones count events from 1: position
            // 3 gives Event1, position 4 gives Event2.
            string role = FixedPages.ElementAtOrDefault(position) ?? $"Event{position - FixedPages.Length + 1}";
            audit.Require(page, page["Constant"].Contains(role), $"this position belongs to {role}");

            string url = page["Url"];
            // What follows the prefix must equal a file name without its last extension, case
            // included, so the address of a Markdown page ends before .md.
            bool exists = url.StartsWith(PageAddress, StringComparison.Ordinal)
                ? files.Contains(url[PageAddress.Length..])
                : url.StartsWith("https://", StringComparison.Ordinal);
            audit.Require(page, exists, $"'{url}' is neither a page of content/pages nor an https address");
        }
    }
}
