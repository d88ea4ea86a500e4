/*
 * Extends devices, services and replies with the steps that the backend tests repeat. Nearly all
 * of them go through Expect, which sends a request, waits for the reply and fails the test on any
 * other status, so a helper built on it also checks that its own step succeeded.
 */
using Quorvel.Contracts.Backend;
using Quorvel.Services;
using Quorvel.Testing.Backend;

namespace Quorvel.Server.Tests.Backend;

internal static class Shortcuts
{
    public static BackendReply Expect(this GameServices services, int status, BackendRequest request)
    {
        var reply = services.Backend.Send(request);
        // Status codes are text in a reply, so the expected number is formatted before comparing.
        Assert.True(reply.StatusCode == $"{status}", $"{request} should be answered {status}, not:\n{reply}");
        return reply;
    }

    public static BackendReply Expect(this TestDevice device, int status, BackendRequest request) =>
        device.Services.Expect(status, request);

    /// <summary>Returns the account's id.</summary>
    public static string SignUp(this GameServices services, string nickname)
    {
        string id = services.Expect(201, new SignInOp.AsGuest()).Text("inDate")!;
        services.Expect(204, new AccountOp.SetNickname(nickname));
        return id;
    }

    /// <summary>Returns the row's id.</summary>
    public static string Insert(this TestDevice device, string table, Columns values) =>
        device.Expect(200, new TableOp.Insert(table, values)).Text("inDate")!;

    /// <summary>Sends the request as the device's session under a request id of the test's choosing, as no game would.</summary>
    public static BackendReply SendUnder(this TestDevice device, TestServer server, string onceId, BackendRequest request)
    {
        // The envelope goes straight to the running server, past the client's Send, which would
        // not let the test pick the id.
        var envelope = new RequestEnvelope(request, device.Services.Backend.SessionToken, onceId);
        return Wire.Decode<BackendReply>(server.Running!.Handle(Wire.Encode(envelope)))!;
    }

    public static string[] Texts(this BackendReply reply, string column, string list = "rows") =>
        [.. reply.List(list).Select(row => row.TextCell(column)!)];

    /// <summary>
    /// One frame is one poll of the services. Tests that count callbacks per poll pass their own
    /// number.
    /// </summary>
    public static void Poll(this TestDevice device, int frames = 4)
    {
        for (int frame = 0; frame < frames; frame++)
            device.Services.Poll();
    }
}
