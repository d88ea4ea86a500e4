/*
 * Plans one build job for each table and page, all for the server bundle. Publish names the asset
 * by its path below a root and defers reading until the job runs; tables are parsed and rewritten,
 * pages are passed on as text.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Tables;

/// <summary>Hands the server the tables of content/tables, without their comments, and the pages of content/pages.</summary>
public sealed class TableStep : IBuildStep
{
    public IReadOnlyList<string> CodeFolders => ["tools/Quorvel.ContentBuilder/Tables"];

    /// <summary>
    /// The roots differ, so tables lose their folder name, as in charts/QV_Item.csv, while pages
    /// keep the pages/ prefix.
    /// </summary>
    public IEnumerable<BuildJob> Plan(ContentPaths paths) =>
    [
        .. paths.SourceFiles("tables", "*.csv").Select(file => Publish(file, paths.Source("tables"), WithoutComments)),
        .. paths.SourceFiles("pages", "*").Select(file => Publish(file, paths.Source(""), File.ReadAllText)),
    ];

    private static BuildJob Publish(string file, string root, Func<string, string> read)
    {
        string name = Path.GetRelativePath(root, file).Replace('\\', '/');
        return new BuildJob(ContentPaths.ServerBundle, name, [file], () => [PackedAsset.Text(name, read(file))]);
    }

    private static string WithoutComments(string file)
    {
        var table = CsvTable.Read(file);
        // Rewrites only the header and the parsed cells, in column order.
        return CsvTable.Write(table.Rows.Select(row => table.Columns.Select(column => row[column])).Prepend(table.Columns));
    }
}
