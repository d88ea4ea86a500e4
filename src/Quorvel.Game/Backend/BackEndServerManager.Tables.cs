using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using ReplyAction = System.Action<Quorvel.Contracts.Backend.BackendReply>;

namespace Quorvel.Game.Backend;

// Plain access to any table, and the forms in which values are kept and sent. Nothing here is repeated or shown.
public sealed partial class BackEndServerManager
{
    public static byte[] DataToJsonData<T>(T obj) where T : notnull => RelayJson.Write(obj);

    /// <remarks>Kept without a caller: relay messages are read by the match's message reader; this is the bare form.</remarks>
    public static T ReadJsonData<T>(byte[] buf) => RelayJson.Read<T>(buf);

    /// <remarks>Kept without a caller: rows are read through the typed readers of each table; this is the bare form.</remarks>
    public T? BackEndDeserializeJson<T>(JsonNode jsonData, string column) => TypedCells.Read<T>(jsonData, column);

    /// <remarks>Kept without a caller: charts are read through their loaders; this is the bare form for one cell.</remarks>
    public T? BackEndDeserializeJsonChart<T>(JsonNode jsonData, string column) => TypedCells.ReadChart<T>(jsonData, column);

    /// <remarks>Kept without a caller: records are written through their tables; this is the bare form.</remarks>
    public string SerializeData<T>(T _value) => StoredJson.Write(_value);

    /// <remarks>Kept without a caller: records are read through their tables; this is the bare form.</remarks>
    public T? DeserializeData<T>(string? _value) => StoredJson.Read<T>(_value);

    /// <remarks>Kept without a caller: the player's rows change only through a PlayerChange; this inserts a row directly.</remarks>
    public void GameInfoInsert(string tableName, Columns param, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Insert(tableName, param), success, error);

    /// <remarks>Kept without a caller: the player's rows change only through a PlayerChange; this updates a row directly.</remarks>
    public void GameInfoUpdate(string tableName, string inDate, Columns param, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Update(tableName, inDate, param), success, error);

    /// <remarks>Kept without a caller: the player's rows are read at sign-in with their tables; this reads one table directly.</remarks>
    public void GameInfoGetPrivateContents(string tableName, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.ReadOwn(tableName), success, error);

    public void GameSchemaInfoGet(string tableName, Columns where, int limit, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Find(tableName, where, Math.Min(limit, TableOp.MaxRows)), success, error);

    /// <param name="where">The values of the new row.</param>
    /// <remarks>Kept without a caller: the player's rows change only through a PlayerChange; this inserts a row directly.</remarks>
    public void GameSchemaInfoInsert(string tableName, Columns where, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Insert(tableName, where), success, error);

    /// <remarks>
    /// Kept without a caller: the player's rows change only through a PlayerChange; this updates the rows that match directly.
    /// </remarks>
    public void GameSchemaInfoUpdateAsync(string tableName, Columns where, Columns param, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.UpdateWhere(tableName, where, param), success, error);

    /// <remarks>Kept without a caller: the player's rows change only through a PlayerChange; this updates a row directly.</remarks>
    public void GameSchemaInfoUpdateAsync(string tableName, string inDate, Columns param, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Update(tableName, inDate, param), success, error);

    /// <remarks>
    /// Kept without a caller: the player's rows change only through a PlayerChange; this updates the rows that match and waits.
    /// </remarks>
    public bool GameSchemaInfoUpdate(string tableName, Columns where, Columns param) =>
        Requests.Send(new TableOp.UpdateWhere(tableName, where, param)).IsSuccess;

    /// <summary>Waits for the server, and calls <paramref name="success"/> or <paramref name="error"/> before it returns.</summary>
    /// <remarks>
    /// Kept without a caller: the player's rows change only through a PlayerChange; this updates the rows that match and waits.
    /// </remarks>
    public void GameSchemaInfoUpdate(string tableName, Columns where, Columns param, ReplyAction? success, ReplyAction? error)
    {
        var reply = Requests.Send(new TableOp.UpdateWhere(tableName, where, param));
        (reply.IsSuccess ? success : error)?.Invoke(reply);
    }

    /// <remarks>Kept without a caller: no table of the game has rows that a player deletes.</remarks>
    public void GameSchemaInfoDelete(string tableName, Columns where, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Delete(tableName, where), success, error);

    private void Ask(TableOp request, ReplyAction? success, ReplyAction? error) =>
        Requests.Send(request, reply => (reply.IsSuccess ? success : error)?.Invoke(reply));
}
