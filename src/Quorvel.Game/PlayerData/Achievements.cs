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

    private static readonly IReadOnlyList<string> Types = [Comment, nameof(MoneyEnum.DRAZZ), Like, Play, "RANK", nameof(MoneyEnum.TROPHY)];

    private readonly OwnRow row = new(requests, "Achievement");
    private List<CUserAchievement> counters = [.. Types.Select(type => new CUserAchievement(type, 0))];

    /// <summary>Empty until the row has been loaded.</summary>
    public List<CUserAchievement> Counters => row.IsLoaded ? counters : [];

    /// <summary>Reads the counters, or makes their row for a player who has none.</summary>
    public void GetUserAchievement() => row.Load(
        () => ToColumns(counters),
        stored => counters = counters.ConvertAll(counter => TypedCells.Stored(stored, counter.Type, counter)));

    /// <summary>Makes the row of a new account, with every counter at 0.</summary>
    public void InsertFirstUserAchievement() => row.Insert(ToColumns(counters));

    public void Save(string type, double value)
    {
        if (Counters.Find(counter => counter.Type == type) is not { } counter)
            return;

        counter.Value = value;
        row.SaveAsync(() => ToColumns([counter]));
    }

    private static Columns ToColumns(IEnumerable<CUserAchievement> counters) =>
        PlayerRows.ToColumns(counters.ToDictionary(counter => counter.Type, StoredJson.Write));
}
