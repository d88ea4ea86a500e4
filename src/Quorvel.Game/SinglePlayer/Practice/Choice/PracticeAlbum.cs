using Quorvel.Game.Backend;
using Quorvel.Game.Battle.Result;
using Quorvel.Game.Frame.Data;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.SinglePlayer.Practice.Choice;

/// <summary>An album whose songs can be practised.</summary>
/// <param name="Title">A key.</param>
/// <param name="Fee">In Drazz, for one song.</param>
public sealed record PracticeAlbum(int Number, string Title, string Cover, int Fee)
{
    /// <summary>The albums that the player may battle on, at half of a battle's fee.</summary>
    public static IEnumerable<PracticeAlbum> Unlocked() => CommonManager.Instance.IngameReadyDatas
        .Where(row => row.Service == 1 && row.UID <= BackEndServerManager.Instance.count.OpenMap)
        .Select(row => new PracticeAlbum(row.UID, row.Language_Place ?? "", row.Album_Image ?? "", EntryFee.ForPractice(row.Pay_Drazz)));

    /// <summary>The first song of each album in the song list that ships with the game; it names its album.</summary>
    public static IEnumerable<SoundTrackData> OnDevice() => CommonManager.Instance.SoundTrackDatas.DistinctBy(track => track.Album_Image);

    /// <summary>A song's album as the song list that ships with the game has it, for free.</summary>
    public static PracticeAlbum OfTrack(SoundTrackData track) => new(track.Category_ID, track.Language_Place ?? "", track.Album_Image ?? "", Fee: 0);
}
