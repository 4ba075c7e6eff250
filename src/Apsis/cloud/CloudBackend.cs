using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Apsis.Cloud;

namespace Apsis;

/// <summary>Where sharing happens: the service named in config.json or, without one, the same service inside the game.</summary>
public static class CloudBackend
{
    public const string AddressSetting = "cloudAddress";

    private static Task<SharingService>? local;
    private static Task localSignIn = Task.CompletedTask;
    private static Database? database;

    static CloudBackend() => Runtime.Stopped += CloseLocal;

    public static bool IsLocal => Address.Length == 0;

    private static string Address => Config.Text(AddressSetting).Trim();

    /// <summary>Whether an exception is one of the ways a cloud operation is expected to fail.</summary>
    public static bool IsFailure(Exception error) =>
        error is CloudException or DbException or TimeoutException or UriFormatException or InvalidDataException
        || SafeFile.IsRefusal(error);

    /// <summary>Reaches the service and signs in, off the main thread.</summary>
    public static Task<(ICloud Cloud, string User)> Connect()
    {
        string folder = Path.Combine(Folders.User, "cloud"), address = Address;
        if (IsLocal && local is null or { IsFaulted: true })
            local = Task.Run(() => OpenLocal(folder));

        Task<SharingService>? inside = IsLocal ? local : null;
        var signIn = Task.Run(async () =>
        {
            string token = IdentityToken.Keep(Path.Combine(folder, IdentityFile(address)));
            ICloud cloud = inside != null ? (await inside).For(token) : new HttpCloud(new Uri(address), token);
            return (cloud, await cloud.SignIn());
        });
        if (IsLocal)
            localSignIn = signIn;
        return signIn;
    }

    /// <summary>Each host gets a token of its own, so that none can act as this installation at another.</summary>
    private static string IdentityFile(string address) => address.Length == 0
        ? "identity"
        : "identity-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(new Uri(address).Authority)))[..16];

    private static async Task<SharingService> OpenLocal(string folder)
    {
        database = await SqliteDatabase.Open(Path.Combine(folder, "sharing.db"));
        return new SharingService(database, new ServiceOptions());
    }

    private static void CloseLocal()
    {
        Task.WaitAny(localSignIn);
        database?.Dispose();
        (local, database) = (null, null);
    }
}
