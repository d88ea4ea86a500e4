using Quorvel.Game.Frame.Data;
using Quorvel.Game.Frame.Texts;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.SinglePlayer.Tutorial;

/// <summary>A new player's first skill and Drazz. Having a skill equipped is the only mark that the tutorial has been played.</summary>
internal static class TutorialGift
{
    private const float SecondsBetweenWrites = 0.1f;

    private static readonly int[] Skills = [20001, 20002, 20003];

    /// <summary>Each write reports its own failure. If the skill was not equipped, the next sign-in brings the tutorial again.</summary>
    /// <param name="card">Opens to show what was given.</param>
    public static IEnumerator Give(Node card, bool waitsForDrazz)
    {
        int uid = Skills[GameHost.Current.Random.Next(Skills.Length)];
        double drazz = CommonManager.Instance.GetConstant("User_Start_Drazz");

        UserData.Instance.UpdateInvenSkill(uid, 1);
        yield return Wait.Seconds(SecondsBetweenWrites);
        UserData.Instance.UpdateUserSkill(new Dictionary<int, CSkillInfo> { [uid] = new() });
        yield return Wait.Seconds(SecondsBetweenWrites);
        UserData.Instance.UpdateUserMoney(MoneyEnum.DRAZZ, drazz, CalculationOperator.PLUS, isAsync: !waitsForDrazz);
        yield return Wait.Seconds(SecondsBetweenWrites);

        var skill = CommonManager.Instance.skillDatas.Find(row => row.UID == uid);
        card.Find<SpriteView>("GiftSkillIcon").SpriteName = skill?.Icon ?? "";
        card.Find("GiftSkillLabel").Reading(Localization.Get(skill?.Language_Title ?? ""));
        card.Find("GiftDrazzLabel").Reading(Label.Amount(drazz));
        card.Active = true;
    }
}
