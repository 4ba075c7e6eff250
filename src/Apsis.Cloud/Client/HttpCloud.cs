/*
 * Implements ICloud by sending each call to a hosted service over HTTP. The public methods choose
 * a route and body and go through Tell when only success matters, Ask when a JSON answer is due,
 * or Find when the answer may be missing. All of them end in Send, which adds the caller's
 * identity and turns failures into CloudException. Put and Fetch carry raw bytes and call Send
 * directly, with their own limits on size.
 */
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Apsis.Cloud;

/// <summary>A hosted service, reached over HTTP.</summary>
public sealed class HttpCloud : ICloud
{
    /// <summary>
    /// One client for all instances, so they share its connections. A redirect is not followed and
    /// ends up in Refused. Connections are renewed after 5 minutes, so that a changed DNS entry is
    /// noticed. The buffer limit covers answers read whole, not the streamed ones of Fetch.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(10),
        MaxConnectionsPerServer = 16,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    { MaxResponseContentBufferSize = Wire.DocumentBytes };

    private readonly SemaphoreSlim uploads = new(Limits.UploadsAtOnce);
    private readonly Uri root;
    private readonly AuthenticationHeaderValue identity;

    public HttpCloud(Uri address, string token)
    {
        // The token travels in a header of each request, so plain http is accepted only where it
        // stays on this computer.
        bool safe = address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);
        Rules.Require(safe, Refusal.Invalid, "A sharing service on another computer needs an https address.");
        root = new Uri(address.AbsoluteUri.TrimEnd('/') + "/");
        identity = new AuthenticationHeaderValue(Wire.Scheme, token);
    }

    public Task<string> SignIn() => Ask<string>(HttpMethod.Post, Wire.Session);

    public Task<IReadOnlyList<SharedSave>> Browse(string sortField, bool ascending) => Ask<IReadOnlyList<SharedSave>>(
        HttpMethod.Get, $"{Wire.Browse}?sort={Uri.EscapeDataString(sortField)}&ascending={ascending}");

    public async Task<IReadOnlyList<SharedSave>> SavesOf(string userId)
    {
        // The id goes into the route unescaped, so it has to be checked first.
        Rules.CheckUser(userId);
        return await Ask<IReadOnlyList<SharedSave>>(HttpMethod.Get, Wire.Saves.Replace("{owner}", userId));
    }

    public Task<SharedSave?> ReadSave(SaveKey save) => Find<SharedSave>(Wire.Save, save);

    public Task WriteSave(SaveKey save, SaveDraft draft) => Tell(HttpMethod.Put, Wire.Save, save, Document(draft));

    public Task DeleteSave(SaveKey save) => Tell(HttpMethod.Delete, Wire.Save, save);

    public Task<TextureList?> ReadTextures(SaveKey save) => Find<TextureList>(Wire.Textures, save);

    public Task WriteTextures(SaveKey save, TextureList list) => Tell(HttpMethod.Put, Wire.Textures, save, Document(list));

    /// <summary>
    /// Goes through Ask, not Find: a NotFound refusal reaches the caller as an exception.
    /// </summary>
    public async Task<Vote> ReadVote(SaveKey save) => await Ask<Vote>(HttpMethod.Get, Route(Wire.Vote, save));

    public Task Toggle(SaveKey save, Mark mark) => Tell(HttpMethod.Post, mark == Mark.Vote ? Wire.Vote : Wire.Flag, save);

    public Task CountDownload(SaveKey save) => Tell(HttpMethod.Post, Wire.Downloads, save);

    public Task CountLegacyLoad() => Send(HttpMethod.Post, Wire.LegacyLoads, null, Ignore);

    /// <summary>
    /// The stream must know its length. It is closed once the request is done, because
    /// StreamContent owns it.
    /// </summary>
    public async Task Put(string path, Stream content)
    {
        // The server hangs up on an oversized body, which would look like a lost connection.
        Rules.Require(content.Length <= Limits.ObjectBytes, Refusal.TooLarge, "The file is too large.");
        // The server refuses a user's uploads beyond this many at once.
        await uploads.WaitAsync();
        // The turn is given back after a failure too, or later uploads would wait forever.
        try
        {
            await Send(HttpMethod.Put, ObjectRoute(path), new StreamContent(content), Ignore);
        }
        finally
        {
            uploads.Release();
        }
    }

    public Task Fetch(string path, Stream target, IProgress<Transfer>? progress, CancellationToken cancel) =>
        Send(HttpMethod.Get, ObjectRoute(path), null, async body =>
        {
            // An answer without a length counts as endless and so fails the check below, before a
            // byte is written to the target.
            long total = body.Headers.ContentLength ?? long.MaxValue;
            long most = StoragePath.IsPack(path) ? Limits.PackBytes : Limits.ObjectBytes;
            Rules.Require(total <= most, Refusal.TooLarge, "The download is too large, or of unknown size.");
            await Transfer.Copy(await body.ReadAsStreamAsync(cancel), target, total, progress, cancel);
            // Send needs a result of some type; nobody uses this one.
            return true;
        }, HttpCompletionOption.ResponseHeadersRead, cancel);

    private static string ObjectRoute(string path) => $"{Wire.Objects}?path={Uri.EscapeDataString(path)}";

    /// <summary>
    /// The check comes first because the owner is inserted as it stands. The title may hold any
    /// sign that the rules permit and is escaped: "My base" becomes My%20base.
    /// </summary>
    private static string Route(string pattern, SaveKey save)
    {
        Rules.Check(save);
        return pattern.Replace("{owner}", save.Owner).Replace("{title}", Uri.EscapeDataString(save.Title));
    }

    private static JsonContent Document<T>(T document) => JsonContent.Create(document, options: Wire.Json);

    private static Task<bool> Ignore(HttpContent body) => Task.FromResult(true);

    private async Task Tell(HttpMethod method, string pattern, SaveKey save, HttpContent? content = null) =>
        await Send(method, Route(pattern, save), content, Ignore);

    /// <summary>
    /// A JSON null is treated as no answer; the exception is thrown inside Send, which reports it
    /// as Unavailable.
    /// </summary>
    private Task<T> Ask<T>(HttpMethod method, string route) => Send(method, route, null,
        async body => await body.ReadFromJsonAsync<T>(Wire.Json) ?? throw new JsonException("No answer."));

    /// <summary>
    /// Only NotFound becomes null; other refusals go on to the caller.
    /// </summary>
    private async Task<T?> Find<T>(string pattern, SaveKey save) where T : class
    {
        try
        {
            return await Ask<T>(HttpMethod.Get, Route(pattern, save));
        }
        catch (CloudException error) when (error.Reason == Refusal.NotFound)
        {
            return null;
        }
    }

    /// <summary>
    /// Task.Run keeps the work off the caller's own thread or synchronization context. The reader
    /// runs while the response is still open, so it must finish with the body before it returns.
    /// </summary>
    private Task<T> Send<T>(HttpMethod method, string route, HttpContent? content, Func<HttpContent, Task<T>> read,
        HttpCompletionOption completion = HttpCompletionOption.ResponseContentRead, CancellationToken cancel = default) =>
        Task.Run(async () =>
        {
            using var request = new HttpRequestMessage(method, new Uri(root, route)) { Content = content };
            request.Headers.Authorization = identity;
            try
            {
                // Fetch asks for the headers only, so its body is read as it arrives; other calls
                // have the whole answer in memory by now.
                using var response = await Http.SendAsync(request, completion, cancel);
                return response.IsSuccessStatusCode ? await read(response.Content) : throw await Refused(response, cancel);
            }
            catch (Exception error) when (error is HttpRequestException or IOException or JsonException
                || (error is OperationCanceledException && !cancel.IsCancellationRequested))
            {
                // A cancellation that the caller did not ask for is a timeout and counts as no
                // answer, while the caller's own passes through unchanged. So does the
                // CloudException from Refused.
                throw new CloudException(Refusal.Unavailable, $"The sharing service did not answer: {error.Message}", error);
            }
        }, cancel);

    private static async Task<CloudException> Refused(HttpResponseMessage response, CancellationToken cancel)
    {
        // With a headers-only request the body is not loaded yet. An explanation over the limit
        // throws, and Send then reports the service as unavailable.
        await response.Content.LoadIntoBufferAsync(Wire.DocumentBytes, cancel);
        var reason = (Refusal)response.StatusCode;
        // A status that matches a Refusal came with the server's own message, which is passed on.
        // Any other status becomes Unavailable, with its number in the text.
        return Enum.IsDefined(reason)
            ? new CloudException(reason, await response.Content.ReadAsStringAsync(cancel))
            : new CloudException(Refusal.Unavailable, $"The sharing service answered {(int)response.StatusCode}.");
    }
}
