using Quorvel.Engine.Scenes;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Dev.Scenes.Costumes;

/// <summary>The costume browser: dresses the character slot by slot, and loops any of its animations.</summary>
internal sealed class TestCharcterCustom(SkeletonData data) : Component
{
    /// <summary>What the character wears first, until a folder's buttons choose otherwise.</summary>
    private static readonly (string Folder, string Costume)[] StartingCostume =
    [
        ("Base/", "Base_001"), ("Hair/", "Hair_001_1"), ("Top/", "Top_001_1"), ("Bot/", "Bot_001_1"), ("Acc/Eye/", "Eye_001_1"),
        ("Acc/Mic/", "Mic_001"),
    ];

    private const string RepackedName = "Repacked_skin";

    // Each slot holds the one costume chosen for it.
    private readonly Dictionary<string, Dictionary<string, int>> customSkinDic =
        Outfit.Folders.ToDictionary(known => known.Slot, _ => new Dictionary<string, int> { [""] = -1 });

    private CharacterCustom Avatar => field ??= Node.Find<CharacterCustom>("Character");

    /// <summary>The costume that a slot of the browser holds, or the empty name.</summary>
    public static string ReturnCostumeKey(IReadOnlyDictionary<string, int> costume) => costume.Keys.FirstOrDefault() ?? "";

    /// <summary>Puts a costume of a folder on the character; "NONE" takes that part off.</summary>
    public void SettingCustomSkin(string skinLoc, string skinName)
    {
        foreach (var (slot, _) in Outfit.Folders.Where(known => known.Folder == skinLoc))
            customSkinDic[slot] = new Dictionary<string, int> { [skinName == SelectCustom.None ? "" : skinName] = -1 };
    }

    /// <summary>
    /// Dresses the character as a player's avatar is dressed, but adds each part's skin whole, so that a part which leaves a picture
    /// of the one beneath it shows here.
    /// </summary>
    public void InitCustomSkin()
    {
        var costume = customSkinDic.ToDictionary(slot => slot.Key, slot => new CUserCostume { costumeName = ReturnCostumeKey(slot.Value) });
        Avatar.skeletonAnimation.SetSkin(Skin.AddWhole(RepackedName, Outfit.SkinNames(costume).Select(data.FindSkin)));
    }

    protected override void OnFirstFrame()
    {
        Avatar.skeletonAnimation.Data = data;
        InitSkinList();
        foreach (var (folder, costume) in StartingCostume)
            SettingCustomSkin(folder, costume);
        InitCustomSkin();

        Avatar.PlayAnimation(CharacterAnimations.Idle);
        string[] animations = [.. data.Animations.Select(animation => animation.Name)];
        Stepper.Wire(Node.Find("Animation"), animations, name => Avatar.PlayAnimation(name, loop: true));
    }

    /// <summary>Lists the choices of every folder's buttons.</summary>
    private void InitSkinList()
    {
        foreach (var selector in Node.Find("SelectCustom").GetAll<SelectCustom>())
            selector.InitSelectCustom(this, data);
    }
}
