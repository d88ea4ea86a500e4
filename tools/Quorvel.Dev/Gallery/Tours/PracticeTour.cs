/*
 * Photographs single-player practice twice, in two separate worlds: connected, with rivals in the
 * ranking, and offline. Online seeds the scores, plays a song close to the beat and then opens the
 * rankings; Offline plays less well and pauses on the way. In both, a SimulatedPlayer is at work
 * while the game's time runs, and Finish waits for the result screen and photographs it.
 */
using Quorvel.Testing;
using Quorvel.Testing.Battle;
using Quorvel.Testing.SinglePlayer;

namespace Quorvel.Dev.Gallery.Tours;

internal sealed class PracticeTour : ITour
{
    private static readonly string[] Rivals = ["Marlowe", "BeatNina", "WWWWWWWWWWWW", "Kiko", "Dashiell", "Pim"];

    public void Walk(Photographer photographer)
    {
        Online(photographer);
        Offline(photographer);
    }

    private static void Online(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        // Scores fall by 31,337 a place, from 190,000 for the first name to 33,315 for the sixth,
        // so the order of the list is the order of the ranking.
        foreach (var (place, rival) in Rivals.Index())
            world.Server.SeedScore(world.Server.SeedAccount(rival), "Single_01", 190_000 - (place * 31_337));
        var ann = world.SignedInPlayer(trophies: 500).InPractice();
        photographer.Shoot(ann, "practice-albums");
        ann.ChooseSong();
        photographer.Shoot(ann, "practice-songs");

        ann.Tap("albumSelectBt");
        photographer.Shoot(ann, "practice-countdown");
        using (new SimulatedPlayer(ann.Host, new PlayStyle { Deviation = 0.02 }))
        {
            photographer.Shoot(ann, "practice-playing", settleSeconds: 45);
            Finish(photographer, ann, "practice-result-full-combo");
        }

        ann.InPractice().Tap("Album1/AlbumCover");
        ann.Tap("Song1/RankingGo/RankingIcon");
        ann.Tap("Song2/RankingGo/RankingIcon");
        photographer.Shoot(ann, "practice-ranking");
    }

    private static void Offline(Photographer photographer)
    {
        using var world = photographer.NewWorld();
        var ann = world.PlayerInOfflinePractice();
        ann.ChooseSong();
        photographer.Shoot(ann, "practice-offline-songs");
        ann.Tap("albumSelectBt");
        // Every third note, numbers 0, 3, 6 and so on, is left out, so this result can't be the
        // full combo of the online round.
        using var hands = new SimulatedPlayer(ann.Host, new PlayStyle { Deviation = 0.05, Skips = note => note % 3 == 0 });
        ann.Run(12);
        ann.Tap("PauseBt");
        photographer.Shoot(ann, "practice-paused");
        ann.Tap("ResumeBt");
        Finish(photographer, ann, "practice-result");
    }

    private static void Finish(Photographer photographer, TestPlayer player, string picture)
    {
        player.RunUntil(() => player.Sees("ResultGo"), seconds: 120);
        photographer.Shoot(player, picture, settleSeconds: 2);
    }
}
