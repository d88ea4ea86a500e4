/*
 * Crosses the costume rows whose value contains "AddBase" with three occasions and three numbers,
 * and looks for each resulting clip name in the packaged bundle, under the same folder that
 * SoundScript puts its names in.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Sounds;

/// <summary>Checks that every costume set with a body of its own has its voice.</summary>
internal sealed class SoundCheck : IContentCheck
{
    private const int LinesPerOccasion = 3;

    private static readonly string[] Occasions = ["Enter", "Win", "Lose"];

    public IEnumerable<ContentProblem> Check(BuiltContent content)
    {
        // One costume asks for nine clips, from its value plus "/Enter/1" to "/Lose/3".
        return
            from costume in content.Paths.SourceFiles("tables", "QV_Costume.csv").SelectMany(file => CsvTable.Read(file).Rows)
            where costume["Costume_Value"].Contains("AddBase")
            from occasion in Occasions
            from number in Enumerable.Range(1, LinesPerOccasion)
            let sound = $"{costume["Costume_Value"]}/{occasion}/{number}"
            where !content.Has(ContentPaths.PackagedBundle, SoundScript.PackagedFolder + sound, AssetKind.AudioClip)
            select costume.Problem($"content/sounds has no sound {sound}");
    }
}
