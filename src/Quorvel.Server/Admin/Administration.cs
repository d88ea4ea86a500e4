using Quorvel.Server.Charts;
using Quorvel.Server.Rankings;
using Quorvel.Server.Social;
using Quorvel.Server.Storage;
using Quorvel.Server.Store;

namespace Quorvel.Server.Admin;

/// <summary>
/// What the operator can do. It is reached only through the database, never over the network, and a running server follows at its
/// next request. Mistakes are reported as <see cref="ServerException"/>.
/// </summary>
public sealed class Administration
{
    private readonly Database database;
    private readonly Stores stores;
    private readonly Switchboard switchboard;
    private readonly Seasons seasons;
    private readonly GameData data;
    private readonly AdminPosts posts;
    private readonly Action<string> sessionEnded;

    /// <param name="sessionEnded">Closes what the account still has open on this server.</param>
    internal Administration(
        Database database,
        Stores stores,
        Switchboard switchboard,
        Seasons seasons,
        GameData data,
        TimeProvider time,
        Action<string> sessionEnded)
    {
        (this.database, this.stores, this.switchboard, this.seasons, this.data) = (database, stores, switchboard, seasons, data);
        posts = new AdminPosts(stores.Posts, time);
        this.sessionEnded = sessionEnded;
    }

    public Switches Switches => database.Read(() => switchboard.Current);

    public int AccountCount => database.Read(() => stores.Accounts.Count);

    public IReadOnlyDictionary<string, DateTimeOffset> SeasonEnds => database.Read(() => seasons.Rankings.ToDictionary(
        ranking => ranking.Title, ranking => DateTimeOffset.FromUnixTimeMilliseconds(stores.Rankings.SeasonEnd(ranking.Title) ?? 0)));

    /// <summary>For example <c>Change(now => now with { IsInMaintenance = true })</c>.</summary>
    public void Change(Func<Switches, Switches> change) => database.Write(() => switchboard.Current = change(switchboard.Current));

    /// <param name="player">A nickname or an account id, here and below.</param>
    /// <param name="reason">Shown to the player.</param>
    /// <remarks>A server in another process follows within a second or two.</remarks>
    public void Block(string player, string reason) => sessionEnded(database.Write(() =>
    {
        string id = IdOf(player);
        stores.Accounts.SetBlockReason(id, reason);
        return id;
    }));

    public void Unblock(string player) => database.Write(() => stores.Accounts.SetBlockReason(IdOf(player), null));

    /// <summary>Sends the post to one player, or to all there are now. Returns how many got it.</summary>
    public int SendPost(AdminPost post, string? player = null) => database.Write(() =>
    {
        Check(post.Grant);
        var receivers = player == null ? stores.Accounts.Ids() : [IdOf(player)];
        receivers.ForEach(id => posts.Send(id, post));
        return receivers.Count;
    });

    public void AddCoupon(string code, AttachedItems grant, TimeSpan life) => database.Write(() =>
    {
        Check(grant);
        if (StoreService.CouponKey(code) == "")
            throw new ServerException("A coupon needs a code.");
        if (!stores.Vouchers.AddCoupon(StoreService.CouponKey(code), StoredForms.ToJson(grant.ToTexts()), life))
            throw new ServerException($"There already is a coupon {code}.");
    });

    public void RemoveCoupon(string code)
    {
        if (!database.Write(() => stores.Vouchers.DeleteCoupon(StoreService.CouponKey(code))))
            throw new ServerException($"There is no coupon {code}.");
    }

    /// <summary>Ends the season of one ranking, or of all that have seasons. Returns how many rewards were made.</summary>
    public int EndSeason(string? ranking = null)
    {
        var ending = seasons.Rankings.Where(candidate => ranking == null || candidate.Title == ranking).ToList();
        return ending.Count > 0
            ? database.Write(() => ending.Sum(seasons.EndNow))
            : throw new ServerException($"No ranking {ranking} has seasons.");
    }

    /// <summary>Writes a consistent copy of the database, also while the server runs.</summary>
    public void BackUp(string file)
    {
        if (File.Exists(file))
            throw new ServerException($"{file} already exists.");
        database.CopyTo(file);
    }

    internal string IdOf(string player) =>
        (stores.Accounts.Find(player) ?? stores.Accounts.FindByNickname(player))?.Id
        ?? throw new ServerException($"There is no player {player}.");

    // A mistyped item would be received and then silently grant nothing.
    private void Check(AttachedItems grant)
    {
        if (grant.Items.Count > AttachedItems.MaxItems)
            throw new ServerException($"At most {AttachedItems.MaxItems} items fit.");

        foreach (var (key, count) in grant.Items)
        {
            if (count < 1)
                throw new ServerException("An item's count must be at least 1.");
            if (data.FindChart(grant.TableName)?.Rows.Any(row => row.GetValueOrDefault("UID") == StoredForms.IdText(key)) != true)
                throw new ServerException($"The chart {grant.TableName} has no row with UID {key}.");
        }
    }
}
