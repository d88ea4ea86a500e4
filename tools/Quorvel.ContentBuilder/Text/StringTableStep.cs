/*
 * Packs the merged string table into the packaged bundle as one CSV text: a header of Key and the
 * languages, then a row for each key in ordinal order, with an empty cell where a language has no
 * text.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Text;

internal sealed class StringTableStep : IBuildStep
{
    public IReadOnlyList<string> CodeFolders => ["tools/Quorvel.ContentBuilder/Text"];

    public IEnumerable<BuildJob> Plan(ContentPaths paths) =>
        [new BuildJob(ContentPaths.PackagedBundle, "String table", StringTable.Files(paths), () => [Pack(new StringTable(paths))])];

    private static PackedAsset Pack(StringTable table)
    {
        var rows = table.Keys.Select(key => StringTable.Languages.Select(language => table.Text(key, language)).Prepend(key));
        return PackedAsset.Text("Table/QV_Localization", CsvTable.Write(rows.Prepend(StringTable.Languages.Prepend("Key"))));
    }
}
