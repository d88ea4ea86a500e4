using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;

namespace Quorvel.ContentBuilder.Sounds;

/// <summary>Checks that the clips which the charts call for exist: the skills' sounds, and the voices of costume sets.</summary>
internal sealed class SoundCheck : IContentCheck
{
    private const int LinesPerOccasion = 3;

    private static readonly string[] Occasions = ["Enter", "Win", "Lose"];

    public IEnumerable<ContentProblem> Check(BuiltContent content)
    {
        IEnumerable<CsvRow> Rows(string chart) =>
            content.Paths.SourceFiles("tables", chart + ".csv").SelectMany(file => CsvTable.Read(file).Rows);

        var voices =
            from costume in Rows("QV_Costume")
            where costume["Costume_Value"].Contains("AddBase")
            from occasion in Occasions
            from number in Enumerable.Range(1, LinesPerOccasion)
            let sound = $"{costume["Costume_Value"]}/{occasion}/{number}"
            where !content.Has(ContentPaths.PackagedBundle, SoundScript.PackagedFolder + sound, AssetKind.AudioClip)
            select costume.Problem($"content/sounds has no sound {sound}");
        var skills =
            from skill in Rows("QV_Skill")
            let sound = skill["FX_Sound"]
            where sound != "" && !content.Bundles.Values.Any(bundle => bundle.Contains(sound, AssetKind.AudioClip))
            select skill.Problem($"content/sounds has no sound {sound} for a skill's bundle");
        return voices.Concat(skills);
    }
}
