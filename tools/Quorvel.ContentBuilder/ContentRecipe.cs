using Quorvel.ContentBuilder.Art;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Skeletons;
using Quorvel.ContentBuilder.Tables;
using Quorvel.ContentBuilder.Text;

namespace Quorvel.ContentBuilder;

/// <summary>Everything that a content build does.</summary>
internal static class ContentRecipe
{
    /// <summary>The slowest jobs come first, so that no core is left with one at the end.</summary>
    public static IReadOnlyList<IBuildStep> Steps =>
    [
        new SkeletonStep(),
        new PictureStep(),
        new StringTableStep(),
        new PlainTextStep(),
        new TableStep(),
    ];

    public static IReadOnlyList<IContentCheck> Checks =>
    [
        new StringTableCheck(),
    ];
}
