using System.Collections;
using Quorvel.Engine;
using Quorvel.Engine.Routines;
using Quorvel.Game.Battle;
using Quorvel.Game.Battle.Lane;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.Match;
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Testing;

namespace Quorvel.Dev.Benchmarks;

/// <summary>The battle that the benchmarks play in the real window: a new player against the AI, on the last and densest album.</summary>
internal static class DenseBattle
{
    public static IEnumerator SignIn()
    {
        foreach (var step in QuickStart.LoadContent().Concat(QuickStart.SignIn("Bench")))
            yield return Wait.Until(step);
    }

    /// <summary>Pays for the album, equips a skill and searches; ends when the battle has begun.</summary>
    public static IEnumerator Begin()
    {
        var album = CommonManager.Instance.IngameReadyDatas[^1];
        new PlayerChange().AdjustBalance(MoneyEnum.DRAZZ, album.Pay_Drazz).AddSkill(TestWorld.FirstSkill, 1)
            .EquipSkill(new Dictionary<int, CSkillInfo> { [TestWorld.FirstSkill] = new() }).Commit();
        MatchEntry.TryStart(album);
        yield return Wait.Until(() => GameHost.Current.Scenes.Find(ILaneScene.NodeName)?.Get<CallController>()?.uiGame.isGameStart == true);
    }
}
