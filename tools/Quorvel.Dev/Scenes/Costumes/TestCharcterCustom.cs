using Quorvel.Engine.Scenes;
using Quorvel.Engine.Skeletons;
using Quorvel.Game.Battle.Avatar;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Dev.Scenes.Costumes;

/// <summary>The costume browser: dresses the character slot by slot, and loops any of its animations.</summary>
internal sealed class TestCharcterCustom(SkeletonData data) : Component
{
    private readonly Dictionary<string, CUserCostume> costume = [];

    private CharacterCustom Avatar => field ??= Node.Find<CharacterCustom>("Character");

    public void SettingCustomSkin(string skinLoc, string skinName)
    {
        foreach (var (slot, _) in Outfit.Folders.Where(known => known.Folder == skinLoc))
            costume[slot] = new CUserCostume { costumeName = skinName == SelectCustom.None ? "" : skinName };
        Avatar.SetSkin(costume);
    }

    protected override void OnFirstFrame()
    {
        Avatar.skeletonAnimation.Data = data;
        foreach (var selector in Node.GetAll<SelectCustom>())
            selector.InitSelectCustom(this, data);

        Avatar.PlayAnimation(CharacterAnimations.Idle);
        string[] animations = [.. data.Animations.Select(animation => animation.Name)];
        Stepper.Wire(Node.Find("Animation"), animations, name => Avatar.PlayAnimation(name, loop: true));
    }
}
