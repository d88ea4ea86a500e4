/*
 * Lays out the costume browser: the character in the middle, an animation stepper below it and a
 * stepper per costume folder at the sides, all found by node name from the TestCharcterCustom on
 * the root.
 */
using Quorvel.ContentBuilder.Costumes;
using Quorvel.Engine.Scenes;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Kit;

namespace Quorvel.Dev.Scenes.Costumes;

internal static class CostumeBrowserLayout
{
    private const int PerColumn = 6;

    public static Node Build() =>
        Cameras.Stage(
            Page.NightBackdrop(),
            Character.Standing("Character", scale: 1.2f).At(0, -300),
            Stepper.Build("Animation").At(0, -420),
            new Node("SelectCustom",
                Column(Outfit.Folders.Take(PerColumn)).LeftAt(Space.Left, 0),
                Column(Outfit.Folders.Skip(PerColumn)).RightAt(Space.Right, 0)))
        .With(new TestCharcterCustom(DeveloperScene.LoadSkeleton(CostumeContent.CharacterBundle, CostumeContent.CharacterAsset)));

    /// <summary>
    /// The node takes the folder's name because SelectCustom reads Node.Name to list and set
    /// costumes.
    /// </summary>
    private static Node Column(IEnumerable<(string Slot, string Folder)> slots) =>
        Stack.Vertical(Space.Large, [.. slots.Select(slot => Stepper.Build(slot.Folder).With(new SelectCustom()))]);
}
