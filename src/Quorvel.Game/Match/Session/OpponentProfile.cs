/*
 * Builds a player's profile from several lookups: the row by nickname first, then, inside its
 * callback, the account and the country. The reply to the country request is what hands the
 * profile to the caller.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.PlayerData;
using Quorvel.Game.PlayerData.Records;
using Quorvel.Services;

namespace Quorvel.Game.Match.Session;

internal static class OpponentProfile
{
    /// <summary>Fetches a player's profile with their country and account id. Without a profile there is no answer.</summary>
    public static void Fetch(string nickname, Action<CUserData> fetched) => UserData.Instance.GetUserData(nickname, row =>
    {
        var backend = GameHost.Current.Get<GameServices>().Backend;
        var profile = new CUserData(row);
        // An account reply without rows leaves userInDate null.
        backend.Send(new AccountOp.FindByNickname(nickname), reply =>
            profile.userInDate = reply.Rows is [var account, ..] ? TypedCells.Text(account, "inDate") : null);
        backend.Send(new AccountOp.ReadCountry(profile.accountIndate), reply =>
        {
            // A reply without a country still completes the fetch, with the default country filled
            // in.
            var country = reply.Json is { } cells ? TypedCells.Text(cells, "country") : "";
            profile.countryCode = country.Length > 0 ? country : PlayerRegistry.DefaultCountry;
            fetched(profile);
        });
    });
}
