/*
 * Photographs the profile and ranking pages for two players who share one world. The newcomer goes
 * first, while the rankings hold no seeded scores; Regular then creates the second player and
 * fills both rankings with rivals. Ending the season comes last, since it leads to the prize popup
 * that closes the tour.
 */
using Quorvel.Game.PlayerData.Changes;
using Quorvel.Testing;

namespace Quorvel.Dev.Gallery.Tours;

/// <summary>The profile and the rankings, of a newcomer on an empty server and of a regular on a busy one.</summary>
internal sealed class ProfileTour : ITour
{
    private static readonly string[] Rivals =
        ["MCVelvet", "랩하는고양이", "BassCadet", "WWWWWWWWWWWW", "Lil8Bit", "RooftopRosa", "Flowzilla", "KidTempo"];

    public void Walk(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var newcomer = world.SignedInPlayer("Rookie").InLobby();
        newcomer.Tap("PlayerInfo");
        photographer.Shoot(newcomer, "profile-new");
        newcomer.Tap("RankingTab");
        photographer.Shoot(newcomer, "rankings-empty");

        var regular = Regular(world).InLobby();
        regular.Tap("PlayerInfo");
        photographer.Shoot(regular, "profile");
        regular.Tap("RankingTab");
        photographer.Shoot(regular, "rankings");
        regular.Tap("RankRewardInfoButton");
        photographer.Shoot(regular, "rankings-prizes", settleSeconds: 1);
        regular.Tap("RankInfoButton");
        photographer.Shoot(regular, "rankings-help-1");
        regular.Tap("RankInfoNext");
        photographer.Shoot(regular, "rankings-help-2");

        world.Server.Admin.EndSeason();
        // One second of latency keeps the answer away long enough to photograph the waiting page;
        // RunUntil then waits for the prize popup.
        regular.InLobby().Device.Network.Latency = TimeSpan.FromSeconds(1);
        regular.Tap("PlayerInfo");
        regular.Tap("RankingTab");
        photographer.Shoot(regular, "rankings-waiting");
        regular.RunUntil(() => regular.Sees("UIRecievedItemPopup"));
        photographer.Shoot(regular, "rankings-season-prize", settleSeconds: 1);
    }

    private static TestPlayer Regular(TestWorld world)
    {
        var player = world.SignedInPlayer("NeonVerse", drazz: 128_450, dia: 1_240, trophies: 1_735,
            setUp: change => change.AddIcon("Emblem_111").AddIcon("Emblem_Comment").AddIcon("Emblem_Play_1").AddIcon("Emblem_Play_2")
                .AddIcon("Emblem_Play_3").Edit(state => (state.User.maxBattleCnt, state.User.winBattleCnt) = (412, 263))
                .Edit(state => (state.User.achieveIcon, state.User.comment) = ("Emblem_Play_3", "Never off the beat")),
            counters: count => count.NicknameChanged = true).InLobby();
        foreach (var (place, rival) in Rivals.Index())
        {
            world.Server.SeedAccount(rival);
            // Integer division: places 0 to 4 get 1,284,500, 642,250, 256,900, 128,450 and 75,558,
            // so the regular's 96,200 below is fifth among the seeded scores.
            world.Server.SeedScore(rival, "DrazzRanking", 1_284_500 / (1 + place * place));
            // The remainder is taken before 90 is added, so place 3 gives 2,193 % 2,000 + 90 =
            // 283. The scores come out unsorted between 90 and 1,745, and the regular's 318 is
            // seventh of the nine.
            world.Server.SeedScore(rival, "LikeRanking", 90 + place * 731 % 2_000);
        }

        world.Server.SeedScore("NeonVerse", "DrazzRanking", 96_200);
        world.Server.SeedScore("NeonVerse", "LikeRanking", 318);
        return player;
    }
}
