/*
 * Names the steps and the checks of a content build, each as a list that the pipeline can walk.
 * Both lists are built anew whenever the property is read, so a caller that needs the same
 * instances twice must keep the list it got. A step or a check is added to the build by listing it
 * here.
 */
using Quorvel.ContentBuilder.Art;
using Quorvel.ContentBuilder.Costumes;
using Quorvel.ContentBuilder.Covers;
using Quorvel.ContentBuilder.Music.Checks;
using Quorvel.ContentBuilder.Music.Steps;
using Quorvel.ContentBuilder.Pictures;
using Quorvel.ContentBuilder.Pipeline;
using Quorvel.ContentBuilder.Skeletons;
using Quorvel.ContentBuilder.Skills;
using Quorvel.ContentBuilder.Sounds;
using Quorvel.ContentBuilder.Tables;
using Quorvel.ContentBuilder.Tables.Checks;
using Quorvel.ContentBuilder.Text;

namespace Quorvel.ContentBuilder;

/// <summary>Everything that a content build does.</summary>
internal static class ContentRecipe
{
    /// <summary>The slowest jobs come first, so that no core is left with one at the end.</summary>
    public static IReadOnlyList<IBuildStep> Steps =>
    [
        new RecordingStep(),
        new TimelineStep(),
        new SoundTrackStep(),
        new SoundStep(),
        new CoverStep(),
        new SkeletonStep(),
        new ThumbnailStep(),
        new PortraitStep(),
        new FlagStep(),
        new PictureStep(),
        new StringTableStep(),
        new PlainTextStep(),
        new TableStep(),
    ];

    /// <summary>
    /// Checks look at built content and yield problems instead of planning jobs, so one check, such
    /// as CostumeCheck, can report several faults in a run.
    /// </summary>
    public static IReadOnlyList<IContentCheck> Checks =>
    [
        new SongCheck(),
        new SoundCheck(),
        new StringTableCheck(),
        new PageCheck(),
        new PictureCheck(),
        new SceneryCheck(),
        new TableCheck(),
        new CostumeCheck(),
        new SkillCheck(),
    ];
}
