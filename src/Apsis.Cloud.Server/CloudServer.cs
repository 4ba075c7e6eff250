/*
 * Runs the sharing service as a small web server. Start builds the application, lays out the
 * request pipeline, begins listening and only then wraps the running application in a CloudServer.
 * A request passes the forwarded-address step, then AnswerRefusals, then the route that Routes has
 * mapped. Exceptions thrown by a route travel back through AnswerRefusals, which turns the known
 * kinds into a status and a line of text. The caller waits on UntilStopped and disposes the server
 * afterwards.
 */
using System.Text.Json;
using Microsoft.AspNetCore.HttpOverrides;

namespace Apsis.Cloud.Server;

/// <summary>A sharing service listening for HTTP. It keeps no state of its own.</summary>
public sealed class CloudServer : IAsyncDisposable
{
    /// <summary>Loopback, on whichever port is free.</summary>
    public const string AnyLocalPort = "http://127.0.0.1:0";

    private readonly WebApplication app;

    private CloudServer(WebApplication app)
    {
        this.app = app;
        // Needs a started application: with port 0 the real port is filled into Urls only once
        // listening has begun.
        Address = new Uri(app.Urls.First());
    }

    public Uri Address { get; }

    public static async Task<CloudServer> Start(SharingService service, string urls = AnyLocalPort)
    {
        UploadSpool.ClearLeftovers();
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The limit for JSON bodies; Routes.PutObject raises it for its own request.
            kestrel.Limits.MaxRequestBodySize = Wire.DocumentBytes;
        });
        builder.Services.AddRoutingCore();
        // Log lines of every level go to standard error, so standard output holds only what
        // Program prints.
        builder.Logging.SetMinimumLevel(LogLevel.Warning)
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace);

        var app = builder.Build();
        // Only a proxy on loopback is believed about whose request it passes on.
        app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        // Has to wrap the routes, or their exceptions would get past it.
        app.Use(AnswerRefusals);
        new Routes(service).MapOn(app);
        await app.StartAsync();
        return new CloudServer(app);
    }

    public Task UntilStopped() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    private static async Task AnswerRefusals(HttpContext context, RequestDelegate next)
    {
        // Once the response has started its status can no longer change, so the filter then lets
        // the exception go on to the web server.
        try
        {
            await next(context);
        }
        catch (Exception error) when (!context.Response.HasStarted && StatusOf(error) is { } status)
        {
            context.Response.StatusCode = status;
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.WriteAsync(error is JsonException ? "Not a valid document." : error.Message);
        }
    }

    /// <summary>
    /// The number of a Refusal is itself the HTTP status, and HttpCloud.Refused casts it back. Null
    /// means the exception is not one to explain to the client, and it stays uncaught here.
    /// </summary>
    private static int? StatusOf(Exception error) => error switch
    {
        CloudException refused => (int)refused.Reason,
        BadHttpRequestException bad => bad.StatusCode,
        JsonException => StatusCodes.Status400BadRequest,
        _ => null,
    };
}
