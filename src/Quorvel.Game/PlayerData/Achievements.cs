using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend;
using Quorvel.Game.Backend.Cells;
using Quorvel.Game.Backend.Tables;
using Quorvel.Game.PlayerData.Records;

namespace Quorvel.Game.PlayerData;

/// <summary>
/// The private table "Achievement": the counters against which the lobby awards icons. Each follows a value of the profile and is
/// written whole, so a save that fails is made good by the next.
/// </summary>
public sealed class Achievements(Requests requests)
{
    public const string Comment = "COMMENT";
    public const string Like = "LIKE";
    public const string Play = "PLAY";
    public const string Rank = "RANK";

    private const string Drazz = nameof(MoneyEnum.DRAZZ);
    private const string Trophy = nameof(MoneyEnum.TROPHY);

    private static readonly IReadOnlyList<string> ReadOrder = [Comment, Drazz, Like, Play, Rank, Trophy];
    private static readonly IReadOnlyList<string> FirstOrder = [Comment, Drazz, Like, Play, Trophy, Rank];
    private static readonly IReadOnlyList<string> ColumnOrder = [Comment, Trophy, Drazz, Play, Like, Rank];

    private readonly OwnRow row = new(requests, "Achievement");

    /// <summary>
    /// Empty until the row has been loaded or made, which then replaces what the list holds. It is always the same list, so what
    /// is added to it stays there until then.
    /// </summary>
    public List<CUserAchievement> Counters { get; } = [];

    /// <summary>The id of the player's row; empty until it has been loaded or made.</summary>
    public string InDate => row.Id;

    /// <summary>Reads the counters, or makes their row for a player who has none.</summary>
    public void GetUserAchievement()
    {
        var isRead = false;
        row.Load(FirstColumns, stored =>
        {
            Replace(ReadOrder.Select(type => TypedCells.Text(stored, type) is { Length: > 0 } json ? new CUserAchievement(json) : new(type, 0)));
            isRead = true;
        }, isLoaded =>
        {
            if (isLoaded && !isRead)
                Replace(FirstCounters());
        });
    }

    /// <summary>Makes the row of a new account, with every counter at 0.</summary>
    public void InsertFirstUserAchievement() => row.Insert(FirstColumns(), isLoaded =>
    {
        if (isLoaded)
            Replace(FirstCounters());
    });

    /// <summary>Sets and saves every counter of the type. A save that fails leaves the counter raised, and the next makes it good.</summary>
    /// <param name="whenSaved">Runs once, when the server has the first of them.</param>
    public void Save(string type, double value, Action? whenSaved = null)
    {
        foreach (var counter in Counters.Where(counter => counter.Type == type))
        {
            counter.Value = value;
            var then = whenSaved;
            whenSaved = null;
            row.SaveAsync(() => ToColumns([counter]), isSaved =>
            {
                if (isSaved)
                    then?.Invoke();
            });
        }
    }

    private static IEnumerable<CUserAchievement> FirstCounters() => FirstOrder.Select(type => new CUserAchievement(type, 0));

    private static Columns FirstColumns() => ToColumns(ColumnOrder.Select(type => new CUserAchievement(type, 0)));

    private static Columns ToColumns(IEnumerable<CUserAchievement> counters) =>
        PlayerRows.ToColumns(counters.Select(counter => KeyValuePair.Create(counter.Type, StoredJson.Write(counter))));

    private void Replace(IEnumerable<CUserAchievement> counters)
    {
        var replacement = counters.ToList();
        Counters.Clear();
        Counters.AddRange(replacement);
    }
}
