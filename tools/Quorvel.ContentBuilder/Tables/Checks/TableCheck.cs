using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Text;

namespace Quorvel.ContentBuilder.Tables.Checks;

/// <summary>Holds the tables to everything that the game and the server take for granted.</summary>
public sealed class TableCheck : IContentCheck
{
    /// <summary>The track chart has no source of its own: it is made from the songs.</summary>
    public IEnumerable<ContentProblem> Check(BuiltContent content) =>
        Check(content.Paths, CsvTable.Read(Path.Combine(content.Paths.ServerFiles, "charts", "QV_Sound_Track.csv")));

    public static IEnumerable<ContentProblem> Check(ContentPaths paths, CsvTable tracks)
    {
        var tables = new GameTables(paths);
        var audit = new Audit();
        audit.Run(new ItemRules(tables, audit).Check);
        audit.Run(new ShopRules(tables, audit).Check);
        audit.Run(new BoxRules(tables, audit).Check);
        audit.Run(new CardRules(tables, audit).Check);
        audit.Run(new ActiveSkillRules(tables, audit).Check);
        audit.Run(new PassiveSkillRules(tables, audit).Check);
        audit.Run(new BattleRules(tables, tracks, audit).Check);
        audit.Run(new RewardRules(tables, audit).Check);
        audit.Run(new ConstantRules(tables, paths, audit).Check);
        audit.Run(new TextKeyRules(tables, new StringTable(paths), audit).Check);
        return audit.Problems.Distinct();
    }
}
