/*
 * Builds every store over the same Database object, so that one Read or Write can span calls to
 * several of them. The stores that need the time also share one TimeProvider, so they go by the
 * same clock.
 */
namespace Quorvel.Server.Storage;

/// <summary>All the SQL there is. Call it only inside <see cref="Database.Read{T}"/> or <see cref="Database.Write{T}"/>.</summary>
internal sealed class Stores(Database database, TimeProvider time)
{
    public SettingStore Settings { get; } = new(database);

    public AccountStore Accounts { get; } = new(database, time);

    public IdentityStore Identities { get; } = new(database, time);

    public RowStore Rows { get; } = new(database);

    public RankingStore Rankings { get; } = new(database);

    public PostStore Posts { get; } = new(database, time);

    public MessageStore Messages { get; } = new(database);

    public FriendStore Friends { get; } = new(database, time);

    public VoucherStore Vouchers { get; } = new(database, time);

    public JournalStore Journal { get; } = new(database, time);
}
