/*
 * Turns HTTP requests into game server calls or files. Limit stands ahead of both handlers and can
 * answer by itself. Post decodes the body into an envelope, puts it through the rate checks and
 * the server's preparation, then reads directly or waits for the shared commit. A refusal on that
 * way is written as JSON just like a real reply, while Get answers from the site alone.
 */
using System.Globalization;
using System.Net.Mime;
using Microsoft.AspNetCore.Http;
using Quorvel.Contracts.Backend;

namespace Quorvel.Server.Web;

/// <summary>The server's two kinds of HTTP request: a back-end call, and a GET.</summary>
internal sealed class HttpEndpoints(GameServer server, GroupCommit commits, Doorman doorman)
{
    public const int MaxRequestLength = 512 * 1024;

    public Task Limit(HttpContext context, RequestDelegate next) =>
        doorman.AdmitsRequest(context) ? next(context) : Write(context, Refusal.TooOften);

    public async Task Post(HttpContext context) => await Write(context, await Answer(context));

    public Task Get(HttpContext context)
    {
        var response = context.Response;
        if (server.Site.Get(context.Request.Path.Value ?? "", context.Request.Headers.AcceptLanguage.ToString()) is not { } file)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        if (file is { ContentType: BrowserPage.SourceType, Path: { } page })
        {
            // Set before the test, so that both forms of the page carry it: a cache must not hand
            // one browser's HTML to a client that wants the source.
            response.Headers.Vary = "Accept";
            if (context.Request.Headers.Accept.ToString().Contains("text/html"))
                file = BrowserPage.Of(page);
        }

        response.ContentType = file.ContentType;
        if (file.Path == null)
            return response.WriteAsync(file.Text);

        response.ContentLength = new FileInfo(file.Path).Length;
        return response.SendFileAsync(file.Path);
    }

    private static Task Write(HttpContext context, BackendReply reply)
    {
        // A 204 could not carry the reply, so every success travels as 200.
        byte[] body = Wire.Encode(reply);
        var response = context.Response;
        response.StatusCode = reply.IsSuccess ? StatusCodes.Status200OK : int.Parse(reply.StatusCode, CultureInfo.InvariantCulture);
        response.ContentType = MediaTypeNames.Application.Json;
        response.ContentLength = body.Length;
        return response.Body.WriteAsync(body).AsTask();
    }

    private async Task<BackendReply> Answer(HttpContext context)
    {
        // Insisting on the type also keeps web pages from posting to the server on the player's own machine.
        if (!context.Request.HasJsonContentType())
            return Refusal.Malformed("content type");

        using var body = new MemoryStream();
        try
        {
            await context.Request.Body.CopyToAsync(body, context.RequestAborted);
        }
        catch (BadHttpRequestException error)
        {
            // Kestrel throws this with 413 once the body passes MaxRequestLength, 524,288 bytes;
            // other broken bodies count as malformed.
            return error.StatusCode == StatusCodes.Status413PayloadTooLarge ? Refusal.TooLarge("request") : Refusal.Malformed("request");
        }

        // GetBuffer returns the whole backing array, so only the first Length bytes are the
        // request; the unused rest would spoil the decoding.
        if (Wire.Decode<RequestEnvelope>(body.GetBuffer().AsSpan(0, (int)body.Length)) is not { } envelope)
            return Refusal.Malformed("request");
        // A guest who already has an id is not counted as an entry.
        if (envelope.Request is SignInOp.Identify or SignInOp.AsGuest { GuestId: null } && !doorman.AdmitsEntry(context))
            return Refusal.TooOften;
        if (envelope.Request is AccountOp.InsertLog && !doorman.AdmitsLog(context))
            return Refusal.TooOften;

        if (await server.Prepare(envelope, Doorman.NetworkOf(context)) is not { } call)
            return Refusal.TooOften;
        // Reads skip the commit queue. Other calls finish only after their group has run, or get
        // TooOften at once when the queue is full.
        return GameServer.OnlyReads(call) ? server.Read(call) : await commits.Run(call);
    }
}
