using Quorvel.Engine.Scenes;
using Quorvel.Engine.Skeletons;
using Quorvel.Engine.Ui;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.Kit;

namespace Quorvel.Dev.Scenes.Costumes;

/// <summary>Browses the costumes of the skin folder after which its node is named.</summary>
internal sealed class SelectCustom : Component
{
    public const string None = "NONE";

    private static readonly string[] MayBeBare = ["Acc/Hand/", "Acc/Mouth/", "Acc/Ear/", "Acc/Glasses/", "Set/", "Acc/Foot/"];

    private TestCharcterCustom character = null!;
    private List<string> skinList = [];
    private int idx;

    /// <summary>Lists the choices and shows the first; the character keeps what it wears until a button is pressed.</summary>
    public void InitSelectCustom(TestCharcterCustom dressed, SkeletonData data)
    {
        character = dressed;
        skinList = [.. Outfit.CostumesIn(data, Node.Name)];
        if (MayBeBare.Contains(Node.Name))
            skinList.Insert(0, None);

        Node.Find<UILabel>("SkinLabel").Text = skinList.FirstOrDefault() ?? "";
        Node.OnClick("LeftBt", () => OnClickChangeLabel("L"));
        Node.OnClick("RightBt", () => OnClickChangeLabel("R"));
    }

    /// <summary>"L" steps back and anything else on, round the list, and dresses the character in the new choice.</summary>
    public void OnClickChangeLabel(string dir)
    {
        if (skinList.Count == 0)
            return;
        idx = (idx + (dir == "L" ? -1 : 1) + skinList.Count) % skinList.Count;
        Node.Find<UILabel>("SkinLabel").Text = skinList[idx];
        character.SettingCustomSkin(Node.Name, skinList[idx]);
        character.InitCustomSkin();
    }
}
