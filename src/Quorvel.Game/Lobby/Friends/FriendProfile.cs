using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.Lobby.Friends;

/// <summary>Another player, as their public row describes them.</summary>
internal sealed record FriendProfile(string Id, string Nickname, CUserData Profile)
{
    /// <param name="done">Gets null for an account that is withdrawn, only half made or unreadable.</param>
    public static void Read(string accountId, Action<FriendProfile?> done, Action failed) =>
        BackEndServerManager.Instance.GameSchemaInfoGet(nameof(UserInfoType.userData), PlayerRows.Of(accountId), limit: 1, reply =>
        {
            FriendProfile? player = null;
            if (reply.Rows is [var row, ..])
                Requests.TryRead(() => player = new(accountId, row.TextCell(PlayerRows.NicknameColumn) ?? "", new CUserData(row)));
            done(player);
        }, _ => failed());
}
