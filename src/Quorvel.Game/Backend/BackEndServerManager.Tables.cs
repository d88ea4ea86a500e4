using System.Text.Json.Nodes;
using Quorvel.Contracts.Backend;
using Quorvel.Game.Backend.Cells;
using ReplyAction = System.Action<Quorvel.Contracts.Backend.BackendReply>;

namespace Quorvel.Game.Backend;

// Plain access to any table, and the forms in which values are kept and sent. Nothing here is repeated or shown.
public sealed partial class BackEndServerManager
{
    public static byte[] DataToJsonData<T>(T obj) where T : notnull => RelayJson.Write(obj);

    public static T ReadJsonData<T>(byte[] buf) => RelayJson.Read<T>(buf);

    public T? BackEndDeserializeJson<T>(JsonNode jsonData, string column) => TypedCells.Read<T>(jsonData, column);

    public T? BackEndDeserializeJsonChart<T>(JsonNode jsonData, string column) => TypedCells.ReadChart<T>(jsonData, column);

    public string SerializeData<T>(T _value) => StoredJson.Write(_value);

    public T? DeserializeData<T>(string? _value) => StoredJson.Read<T>(_value);

    public void GameInfoInsert(string tableName, Columns param, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Insert(tableName, param), success, error);

    public void GameInfoUpdate(string tableName, string inDate, Columns param, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Update(tableName, inDate, param), success, error);

    public void GameInfoGetPrivateContents(string tableName, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.ReadOwn(tableName), success, error);

    public void GameSchemaInfoGet(string tableName, Columns where, int limit, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Find(tableName, where, Math.Min(limit, TableOp.MaxRows)), success, error);

    /// <param name="where">The values of the new row.</param>
    public void GameSchemaInfoInsert(string tableName, Columns where, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Insert(tableName, where), success, error);

    public void GameSchemaInfoUpdateAsync(string tableName, Columns where, Columns param, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.UpdateWhere(tableName, where, param), success, error);

    public void GameSchemaInfoUpdateAsync(string tableName, string inDate, Columns param, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Update(tableName, inDate, param), success, error);

    public bool GameSchemaInfoUpdate(string tableName, Columns where, Columns param) =>
        Requests.Send(new TableOp.UpdateWhere(tableName, where, param)).IsSuccess;

    /// <summary>Waits for the server, and calls <paramref name="success"/> or <paramref name="error"/> before it returns.</summary>
    public void GameSchemaInfoUpdate(string tableName, Columns where, Columns param, ReplyAction? success, ReplyAction? error)
    {
        var reply = Requests.Send(new TableOp.UpdateWhere(tableName, where, param));
        (reply.IsSuccess ? success : error)?.Invoke(reply);
    }

    public void GameSchemaInfoDelete(string tableName, Columns where, ReplyAction? success, ReplyAction? error) =>
        Ask(new TableOp.Delete(tableName, where), success, error);

    private void Ask(TableOp request, ReplyAction? success, ReplyAction? error) =>
        Requests.Send(request, reply => (reply.IsSuccess ? success : error)?.Invoke(reply));
}
