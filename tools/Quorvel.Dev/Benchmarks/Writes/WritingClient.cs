/*
 * Keeps up the write load of one player, with a single request in flight at a time. SignUp must
 * come first: it fetches the token and id and inserts the row that WriteFor then updates. The
 * balance field counts completed writes across calls, and CountLost compares it with what the
 * server has stored.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Mime;
using Quorvel.Contracts.Backend;

namespace Quorvel.Dev.Benchmarks.Writes;

/// <summary>A guest who raises the balance in their inventory row again as soon as the last write is acknowledged.</summary>
internal sealed class WritingClient(HttpClient http)
{
    private const string Table = "inventory";
    private const string Balance = "drazz";

    /// <summary>About what the costumes and skills of a young account take up.</summary>
    public static readonly string Possessions = new('x', 2000);

    private readonly Columns ownRow = [];
    private string? token;
    private int balance;

    public static async Task<WritingClient> SignUp(HttpClient http)
    {
        var client = new WritingClient(http);
        var session = await client.Send(new SignInOp.AsGuest());
        client.token = session.Text("token");
        client.ownRow["accountIndate"] = session.Text("inDate")!;
        await client.Send(new TableOp.Insert(Table, new() { ["accountIndate"] = session.Text("inDate")!, ["costumeDic"] = Possessions }));
        return client;
    }

    public async Task<int> WriteFor(TimeSpan length)
    {
        int before = balance;
        // The balance rises only after Send returns, so a write that throws is not counted.
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < length; balance++)
            await Send(new TableOp.UpdateWhere(Table, ownRow, new Columns { [Balance] = balance + 1 }));
        return balance - before;
    }

    /// <summary>
    /// With 500 writes counted and 498 in the row, 2 are lost. The row is inserted without a
    /// balance, so a missing number is taken as 0.
    /// </summary>
    public async Task<double> CountLost() => balance - ((await Send(new TableOp.ReadOwn(Table))).Rows[0].NumberCell(Balance) ?? 0);

    private async Task<BackendReply> Send(BackendRequest request)
    {
        using var body = new ByteArrayContent(Wire.Encode(new RequestEnvelope(request, token)));
        body.Headers.ContentType = new MediaTypeHeaderValue(MediaTypeNames.Application.Json);
        using var response = await http.PostAsync(Wire.Path, body);
        // A status outside the 2xx range throws before the body is decoded.
        return Wire.Decode<BackendReply>(await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync())!;
    }
}
