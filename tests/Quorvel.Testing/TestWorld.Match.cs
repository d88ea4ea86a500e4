using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Testing;

public sealed partial class TestWorld
{
    /// <summary>Ann, who hosts, and Bob, on the first frame of their song, with the fee paid out of <paramref name="drazz"/>.</summary>
    public (TestPlayer Ann, TestPlayer Bob) TwoPlayersInBattle(int album = 1, double drazz = 1000, double trophies = 0)
    {
        var (ann, bob) = (SignedInPlayer("Ann", drazz, trophies: trophies), SignedInPlayer("Bob", drazz, trophies: trophies));
        StartBattle(album, ann, bob);
        return (ann, bob);
    }

    /// <summary>Ann, on the first frame of a song against the AI, with the fee paid out of <paramref name="drazz"/>.</summary>
    public TestPlayer PlayerInAiBattle(int album = 1, double drazz = 1000, double trophies = 0, int skill = FirstSkill)
    {
        var ann = SignedInPlayer("Ann", drazz, trophies: trophies, skill: skill);
        StartBattle(album, ann);
        return ann;
    }

    /// <summary>Takes one or two signed-in players through search, room and countdown. The first hosts; one alone gets the AI.</summary>
    public void StartBattle(int album, params TestPlayer[] contenders)
    {
        StartSearches(album, contenders);
        RunUntil(() => contenders.All(contender => contender.IsSongPlaying), seconds: 60);
    }

    /// <summary>
    /// Without network delay the first player hosts: a pair is confirmed by the one who waited, a frame after the newcomer, and
    /// whoever confirms last hears of the room at once and is first into it.
    /// </summary>
    public void StartSearches(int album, params TestPlayer[] contenders)
    {
        foreach (var contender in contenders)
        {
            contender.Search(album);
            Frame();
        }
    }

    public IngameReadyData Album(int number) =>
        players[0].Ask(() => CommonManager.Instance.IngameReadyDatas.Single(row => row.UID == number));
}
