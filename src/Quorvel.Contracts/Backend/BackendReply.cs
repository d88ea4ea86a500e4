using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quorvel.Contracts.Backend;

/// <summary>The outcome of a request. Trouble on the way there or back is a failed reply too, never an exception.</summary>
public sealed record BackendReply(string StatusCode, string ErrorCode, string Message, JsonObject? Json = null)
{
    /// <summary>The server could not be reached or took too long; it may or may not have run the request.</summary>
    public static BackendReply NoAnswer { get; } = Failure(408, "NoAnswer", "the server did not answer");

    public static BackendReply Done { get; } = new("204", "", "Success");

    [JsonIgnore]
    public bool IsSuccess => StatusCode is "200" or "201" or "204" or "208";

    /// <summary>The "rows" of a read; empty when the reply has none.</summary>
    [JsonIgnore]
    public IReadOnlyList<JsonObject> Rows => List("rows");

    public static BackendReply Ok(JsonObject json) => new("200", "", "Success", json);

    public static BackendReply Created(JsonObject json) => new("201", "", "Success", json);

    public static BackendReply OkRows(IEnumerable<JsonObject> rows) => Ok(new JsonObject { ["rows"] = new JsonArray([.. rows]) });

    public static BackendReply Failure(int status, string errorCode, string message) =>
        new(status.ToString(CultureInfo.InvariantCulture), errorCode, message);

    /// <summary>The objects in one of the reply's lists, such as "elements" or "fromAdmin"; empty when there is no such list.</summary>
    public IReadOnlyList<JsonObject> List(string name) => Json?[name] is JsonArray list ? [.. list.OfType<JsonObject>()] : [];

    /// <summary>A plain member of the reply, such as "utcTime" or an insert's "inDate", as text.</summary>
    public string? Text(string name) => Json?[name]?.ToString();

    public override string ToString() => $"statusCode : {StatusCode}\nErrorCode : {ErrorCode}\nMessage : {Message}";
}
