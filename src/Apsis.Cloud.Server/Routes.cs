/*
 * Maps the HTTP routes of Wire onto calls of ICloud. Act makes a handler that gets a cloud for the
 * caller's token and address; Answer builds on it for routes that send a JSON document back. Most
 * handlers only pick keys, queries or bodies out of the request, while PutObject and SendObject
 * handle raw bytes and do more work themselves. Failures are thrown, not written, and
 * CloudServer.AnswerRefusals turns them into responses.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Apsis.Cloud.Server;

/// <summary>Turns each route into one call of the service, which makes every decision.</summary>
internal sealed class Routes(SharingService service)
{
    /// <summary>
    /// Shared by the requests of this instance, so the limit on uploads in flight counts them
    /// together.
    /// </summary>
    private readonly UploadTurns turns = new(service.Options.UploadsInFlight, service.Options.UploadWait);

    /// <summary>
    /// A route goes through Answer when its result is a document, and through Act when it has none
    /// or writes the response itself.
    /// </summary>
    public void MapOn(IEndpointRouteBuilder app)
    {
        app.MapPost(Wire.Session, Answer((cloud, _) => cloud.SignIn()));
        app.MapGet(Wire.Browse, Answer((cloud, request) => cloud.Browse(request.Query["sort"].ToString(), Ascending(request))));
        app.MapGet(Wire.Saves, Answer((cloud, request) => cloud.SavesOf(Owner(request))));
        app.MapGet(Wire.Save, Answer((cloud, request) => cloud.ReadSave(Key(request))));
        app.MapPut(Wire.Save, Act(async (cloud, request) => await cloud.WriteSave(Key(request), await Body<SaveDraft>(request))));
        app.MapDelete(Wire.Save, Act((cloud, request) => cloud.DeleteSave(Key(request))));
        app.MapGet(Wire.Textures, Answer((cloud, request) => cloud.ReadTextures(Key(request))));
        app.MapPut(Wire.Textures,
            Act(async (cloud, request) => await cloud.WriteTextures(Key(request), await Body<TextureList>(request))));
        app.MapGet(Wire.Vote, Answer((cloud, request) => cloud.ReadVote(Key(request))));
        app.MapPost(Wire.Vote, Act((cloud, request) => cloud.Toggle(Key(request), Mark.Vote)));
        app.MapPost(Wire.Flag, Act((cloud, request) => cloud.Toggle(Key(request), Mark.Flag)));
        app.MapPost(Wire.Downloads, Act((cloud, request) => cloud.CountDownload(Key(request))));
        app.MapPost(Wire.LegacyLoads, Act((cloud, _) => cloud.CountLegacyLoad()));
        app.MapPut(Wire.Objects, Act(PutObject));
        app.MapGet(Wire.Objects, Act(SendObject));
    }

    /// <summary>
    /// Only for patterns that contain {owner}; elsewhere the value would be null.
    /// </summary>
    private static string Owner(HttpRequest request) => (string)request.RouteValues["owner"]!;

    private static SaveKey Key(HttpRequest request) => new(Owner(request), (string)request.RouteValues["title"]!);

    private static string ObjectPath(HttpRequest request) => request.Query["path"].ToString();

    /// <summary>
    /// A missing or unreadable value counts as false. Case does not matter, so the "True" that
    /// HttpCloud sends is understood.
    /// </summary>
    private static bool Ascending(HttpRequest request) => bool.TryParse(request.Query["ascending"], out bool value) && value;

    /// <summary>
    /// Unknown fields are refused by StrictJson. The JSON text null is valid but yields no object,
    /// so it is refused in the same way as malformed JSON, with status 400.
    /// </summary>
    private static async Task<T> Body<T>(HttpRequest request) =>
        await JsonSerializer.DeserializeAsync<T>(request.Body, Wire.StrictJson) ?? throw new JsonException();

    /// <summary>The token of the request; the scheme's name is read in any case, as HTTP has it.</summary>
    private static string Token(HttpRequest request) =>
        AuthenticationHeaderValue.TryParse(request.Headers.Authorization, out var header)
        && string.Equals(header.Scheme, Wire.Scheme, StringComparison.OrdinalIgnoreCase)
            ? header.Parameter ?? ""
            : "";

    /// <summary>
    /// Behind a proxy on loopback this is the forwarded address, because that step of the pipeline
    /// runs before the routes.
    /// </summary>
    private static string Address(HttpRequest request) => request.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "";

    /// <summary>
    /// Streams the object straight into the response, and stops when the client goes away.
    /// LengthHeader sets the headers on the way, so nothing may be written to the body before its
    /// first report.
    /// </summary>
    private static Task SendObject(ICloud cloud, HttpRequest request)
    {
        var response = request.HttpContext.Response;
        return cloud.Fetch(ObjectPath(request), response.Body, new LengthHeader(response), request.HttpContext.RequestAborted);
    }

    private async Task PutObject(ICloud cloud, HttpRequest request)
    {
        // A stranger is turned away before megabytes are taken in on their behalf.
        string user = await service.Identify(Token(request), Address(request));
        var context = request.HttpContext;
        // Must happen before the body is first read, as the limit is fixed from then on. Without
        // it an object over Wire.DocumentBytes would be refused.
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = Limits.ObjectBytes;
        if (context.Features.Get<IHttpMinRequestBodyDataRateFeature>() is { } rate)
        {
            var options = service.Options;
            // MinDataRate accepts only positive rates; null switches the minimum off, which is
            // what a setting of 0 means.
            rate.MinDataRate = options.UploadMinBytesPerSecond > 0
                ? new MinDataRate(options.UploadMinBytesPerSecond, options.UploadGrace)
                : null;
        }
        // Declared before the spool and so released after it: the turn covers both receiving the
        // body and storing it.
        using var turn = await turns.Take(user, context.RequestAborted);
        // The body goes to a private file first, so that a slow sender keeps no transaction open.
        await using var spool = UploadSpool.Open();
        await request.Body.CopyToAsync(spool, UploadSpool.BufferBytes, context.RequestAborted);
        // Copying leaves the position at the end, where Put would find nothing to read.
        spool.Position = 0;
        await cloud.Put(ObjectPath(request), spool);
    }

    /// <summary>
    /// Each request gets its own ICloud, bound to the token and address it came with.
    /// </summary>
    private RequestDelegate Act(Func<ICloud, HttpRequest, Task> act) =>
        context => act(service.For(Token(context.Request), Address(context.Request)), context.Request);

    /// <summary>
    /// A null result becomes a NotFound refusal, so a missing save or texture list has no JSON
    /// body. HttpCloud.Find turns that refusal back into null.
    /// </summary>
    private RequestDelegate Answer<T>(Func<ICloud, HttpRequest, Task<T>> ask) => Act(async (cloud, request) =>
    {
        var answer = await ask(cloud, request) ?? throw new CloudException(Refusal.NotFound, "Document does not exist.");
        await request.HttpContext.Response.WriteAsJsonAsync(answer, Wire.Json);
    });

    /// <summary>The service reports an object's size before its first byte, in time for the headers.</summary>
    private sealed class LengthHeader(HttpResponse response) : IProgress<Transfer>
    {
        public void Report(Transfer transfer)
        {
            // Only the report made before the first byte may touch the headers; once the body has
            // begun, setting them would throw.
            if (transfer.Transferred > 0 || transfer.IsPreparing)
                return;
            response.ContentType = "application/octet-stream";
            response.ContentLength = transfer.Total;
        }
    }
}
