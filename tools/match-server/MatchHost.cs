/*
 * Turns HTTP requests into MatchServer calls and their results into responses. Build binds the
 * /test routes straight to the server and leaves other requests to Answer, which parses the JSON
 * body, extracts the bearer token and passes both to MatchServer.Handle with the method and path.
 * Build returns the app unstarted, so the caller must run it.
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora.Matches;

/// <summary>Serves a match server over HTTP on the loopback address, and nowhere else.</summary>
static class MatchHost
{
    // A key twice in one object is no record of the game's.
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <param name="port">0 takes any free port, which the started app lists in its addresses.</param>
    public static WebApplication Build(MatchServer server, int port)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            // Reading a larger body throws BadHttpRequestException, which Answer turns into its
            // status, 413.
            kestrel.Limits.MaxRequestBodySize = MatchServer.MaxBodyBytes;
        });
        builder.Logging.ClearProviders();
        var app = builder.Build();
        app.MapPost("/test/fail-next", (int status) => server.FailNext(status) ? Results.Ok() : Results.BadRequest());
        app.MapGet(
            "/test/code",
            (string ticket) => server.CodeFor(ticket) is { } code ? Results.Text(code) : Results.NotFound()
        );
        app.MapGet("/test/matches", () => Results.Text(server.Matches().ToJsonString(), "application/json"));
        // The default fallback pattern skips paths whose last segment looks like a file name, so
        // /a/b.json gets 404 without reaching Answer.
        app.MapFallback(context => Answer(context, server));
        return app;
    }

    static async Task Answer(HttpContext context, MatchServer server)
    {
        JsonNode? body = null;
        // A chunked body carries no Content-Length, hence the second test; without a body, Handle
        // receives null.
        if (context.Request.ContentLength is > 0 || context.Request.Headers.TransferEncoding.Count > 0)
        {
            try
            {
                body = await JsonNode.ParseAsync(context.Request.Body, documentOptions: Strict);
            }
            catch (JsonException)
            {
                context.Response.StatusCode = 400;
                return;
            }
            catch (BadHttpRequestException refused)
            {
                context.Response.StatusCode = refused.StatusCode;
                return;
            }
        }
        string header = context.Request.Headers.Authorization.ToString();
        // The scheme is matched case-sensitively: "Bearer abc" yields "abc", while "bearer abc" or
        // a missing header yields null.
        string? token = header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..] : null;
        MatchReply reply;
        try
        {
            reply = server.Handle(context.Request.Method, context.Request.Path.ToUriComponent(), token, body);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            reply = new MatchReply(422);
        }
        context.Response.StatusCode = reply.Status;
        if (reply.Body is not null)
        {
            context.Response.ContentType = "application/json";
            await context.Response.WriteAsync(reply.Body.ToJsonString());
        }
    }
}
