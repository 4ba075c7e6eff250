using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Apsis.Cloud;

/// <summary>The one implementation of sharing, run inside the game or behind HTTP. It knows who calls, and how often.</summary>
public sealed class SharingService(Database database, ServiceOptions options)
{
    private readonly RateLimiter users = new(options.RequestsPerUser, options.Time);
    private readonly RateLimiter addresses = new(options.RequestsPerAddress, options.Time);
    private readonly RateLimiter newUsers = new(options.NewUsersPerAddress, options.Time);

    internal Database Database => database;

    public ServiceOptions Options => options;

    internal long Now => options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The service as the holder of a token sees it, calling from a network address.</summary>
    public ICloud For(string token, string address = "local") => new Caller(this, token, Network(address));

    internal async Task<string> SignIn(string token, string address)
    {
        if (await Find(token, address) is { } known)
            return known;
        newUsers.Admit(address);
        return await database.Write(sql => sql.AddUser(Hash(token), Now));
    }

    /// <summary>The user id behind a token; refuses a token that never signed in, and a caller over its rate.</summary>
    public async Task<string> Identify(string token, string address) =>
        await Find(token, address) ?? throw new CloudException(Refusal.NotSignedIn, "User not authenticated");

    /// <summary>Removes the pieces of uploads that were begun longer ago than the expiry and never published.</summary>
    public Task SweepPendingUploads() =>
        database.Write(sql => sql.DropUploadsBegunBefore(Now - (long)options.PendingExpiry.TotalMilliseconds));

    /// <summary>A content pack's file; one of the program's own is made first if need be, and says how far it is.</summary>
    internal async Task<Stream> OpenPack(string path, IProgress<float>? preparation = null)
    {
        string name = path[(StoragePath.PacksFolder.Length + 1)..];
        Rules.Require(Names.IsPlainFileName(name), Refusal.Invalid, "Not the name of a content pack.");
        if (options.PackFolder == null)
            await PackShelf.Stock(name, preparation);
        string file = Path.Combine(options.PackFolder ?? PackShelf.Folder, name);
        return File.Exists(file) ? File.OpenRead(file) : throw new CloudException(Refusal.NotFound, "No such content pack.");
    }

    private async Task<string?> Find(string token, string address)
    {
        addresses.Admit(address);
        Rules.Require(IdentityToken.IsWellFormed(token), Refusal.NotSignedIn, "Not an identity token.");
        string? user = await database.Read(sql => sql.FindUser(Hash(token)));
        if (user != null)
            users.Admit(user);
        return user;
    }

    /// <summary>
    /// What the limits count an address as: itself, or for IPv6 its /64 network, all of which a single subscriber or server
    /// is commonly given.
    /// </summary>
    private static string Network(string address)
    {
        if (!IPAddress.TryParse(address, out var parsed))
            return address;
        if (parsed.IsIPv4MappedToIPv6)
            return parsed.MapToIPv4().ToString();
        if (parsed.AddressFamily != AddressFamily.InterNetworkV6)
            return parsed.ToString();
        Span<byte> bytes = stackalloc byte[16];
        parsed.TryWriteBytes(bytes, out _);
        bytes[8..].Clear();
        return $"{new IPAddress(bytes)}/64";
    }

    // A token is 256 random bits, so a plain hash cannot be searched backwards and needs no salt.
    private static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(token)));
}
