/*
 * Compares the compiled character with a fixed list of animation names and with the costume chart,
 * and yields one problem per mismatch. Missing animations are reported against the skeleton's
 * source folder, and chart faults against their row. Skin and bundle names come from
 * CostumeContent, which ThumbnailStep also uses, so the check looks where the thumbnails were put.
 */
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.Engine.Bundles;
using Quorvel.Engine.Skeletons;

namespace Quorvel.ContentBuilder.Costumes;

/// <summary>Every costume of the chart can be worn and shown, and the character has every animation that the game plays.</summary>
internal sealed class CostumeCheck : IContentCheck
{
    private static readonly string[] Animations =
    [
        "Idle", "Sing1", "Sing2", "Sing3", "Sing4", "Sing5", "Sing6",
        "Skill1", "Skill2", "Skill3", "Skill4", "Skill5", "Skill1_R", "Skill2_R",
        "Damage1", "Damage2", "PassiveSkill1_Shield", "PassiveSkill2_Shield", "PassiveSkill1_Bonus", "Win", "Lose",
    ];

    public IEnumerable<ContentProblem> Check(BuiltContent content)
    {
        // A character that does not compile has been reported by its own job.
        if (content.Load<SkeletonData>(CostumeContent.CharacterBundle, CostumeContent.CharacterAsset) is not { } character)
            yield break;

        string folder = content.Paths.Source("skeletons/" + CostumeContent.CharacterBundle);
        foreach (string name in Animations.Where(name => character.FindAnimation(name) == null))
            yield return new ContentProblem(folder, 0, $"the character has no animation {name}");

        // Only the last segment of a skin's name counts: the skin Acc/Eye/Eye_006_1 satisfies the
        // value Eye_006_1.
        var wearable = CostumeContent.Costumes(character).Select(CostumeContent.NameOf).ToHashSet();
        foreach (var row in CsvTable.Read(content.Paths.Source("tables/charts/QV_Costume.csv")).Rows)
        {
            if (!wearable.Contains(row["Costume_Value"]))
                yield return row.Problem($"the character has no skin for {row["Costume_Value"]}");
            // The icon must be exactly a kind and a file; with no slash, or two, it is reported
            // without looking for a bundle.
            if (row["Icon"].Split('/') is not [var kind, var file]
                || !content.Has(CostumeContent.ThumbnailBundle(kind), file, AssetKind.Image))
                yield return row.Problem($"there is no thumbnail {row["Icon"]}");
        }
    }
}
