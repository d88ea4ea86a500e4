using Quorvel.Engine.Scenes;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Avatar;

namespace Quorvel.Dev.Scenes.Costumes;

/// <summary>Browses the costumes of the skin folder after which its node is named.</summary>
internal sealed class SelectCustom : Component
{
    public const string None = "NONE";

    private static readonly string[] MayBeBare = ["Acc/Hand/", "Acc/Mouth/", "Acc/Ear/", "Acc/Glasses/", "Set/", "Acc/Foot/"];

    /// <summary>Lists the choices, and puts the first on the character.</summary>
    public void InitSelectCustom(TestCharcterCustom character, SkeletonData data)
    {
        string folder = Node.Name;
        var skinList = Outfit.CostumesIn(data, folder).ToList();
        if (MayBeBare.Contains(folder))
            skinList.Insert(0, None);

        character.SettingCustomSkin(folder, skinList[0]);
        Stepper.Wire(Node, skinList, name => character.SettingCustomSkin(folder, name));
    }
}
