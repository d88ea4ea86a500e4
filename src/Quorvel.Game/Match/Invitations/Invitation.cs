using System.Globalization;
using System.Text.Json;
using Quorvel.Contracts.Chat;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData.Charts;

namespace Quorvel.Game.Match.Invitations;

/// <summary>A player's call, on the public chat, for someone to battle on an album.</summary>
public sealed record Invitation(string Nickname, IngameReadyData Album)
{
    private const string NicknameKey = "nickName";
    private const string AlbumKey = "matchStageNum";

    private static readonly (string Key, Func<IngameReadyData, int> Of)[] Numbers =
    [
        ("matchWinTrophy", album => album.Get_Trophy),
        ("matchLoseTrophy", album => album.Lose_Trophy),
        ("matchDrazz", album => album.Pay_Drazz),
        (AlbumKey, album => album.UID),
        ("winBoxPoint", album => album.Box_Point_Win),
        ("loseBoxPoint", album => album.Box_Point_Lose),
        ("albumGetTrophy", _ => 0),
        ("albumMaxTrophy", album => album.MAX_Trophy_Condition),
    ];

    public static string Write(string nickname, IngameReadyData album)
    {
        var post = new Dictionary<string, string> { [NicknameKey] = nickname };
        foreach (var (key, valueOf) in Numbers)
            post[key] = valueOf(album).ToString(CultureInfo.InvariantCulture);
        return StoredJson.Write(post);
    }

    /// <summary>Only the album's number is believed. The stakes are those of our own table, whatever the post says they are.</summary>
    /// <returns>Null for a post that is malformed, made in another's name, or about an album that is not in service.</returns>
    public static Invitation? Read(ChatPost post, IEnumerable<IngameReadyData> albums)
    {
        if (Parse(post.Message) is not { } values
            || values.GetValueOrDefault(NicknameKey) != post.Sender.Nickname
            || Numbers.Any(number => TypedCells.ParseInt(values.GetValueOrDefault(number.Key)) is null))
            return null;

        var number = TypedCells.ParseInt(values[AlbumKey]);
        return albums.FirstOrDefault(album => album.UID == number && album.Service == 1) is { } known
            ? new Invitation(post.Sender.Nickname, known)
            : null;
    }

    private static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            return StoredJson.Read<Dictionary<string, string>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
