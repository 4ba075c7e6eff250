using Apsis.Cloud;

namespace Apsis;

/// <summary>The game's one client of the sharing service. This file holds the sign-in, votes, flags and deleting.</summary>
public sealed partial class CloudFileManager : Component
{
    /// <summary>The service, once signed in.</summary>
    public ICloud? db;

    /// <summary>The signed-in user's id.</summary>
    public string? user;

    /// <summary>The owner of the save that downloads, votes and flags are about; the browser sets it before each.</summary>
    public string userId = "";

    public gamemanager gm = null!;

    private Task? signingIn;

    /// <summary>The save file that an upload reads and a download writes.</summary>
    public static string LocalSave => Path.Combine(Folders.User, "cloudsave.dat");

    public async Task SignInAnonymously()
    {
        try
        {
            (db, user) = await CloudBackend.Connect();
            userId = userId.Length == 0 ? user : userId;
            Log.Info($"Signed in anonymously as: {user}");
        }
        catch (Exception error) when (CloudBackend.IsFailure(error))
        {
            Log.Error($"Anonymous sign-in failed: {error}");
        }

        gm.cloudready = user != null;
    }

    /// <summary>The service, once the sign-in is over. One that failed is tried again: the service may be back.</summary>
    public async Task<ICloud> SignedIn()
    {
        if (db == null)
            await (signingIn is { IsCompleted: false } ? signingIn : signingIn = SignInAnonymously());
        if (db != null)
            return db;

        Log.Error("User not authenticated");
        throw new CloudException(Refusal.NotSignedIn, "User not authenticated");
    }

    public Task VoteOnSaveGame(string saveId) => Toggle(new SaveKey(userId, saveId), Mark.Vote);

    public Task FlagSaveGame(string saveId) => Toggle(new SaveKey(userId, saveId), Mark.Flag);

    /// <summary>Deletes one of the user's own saves, and tells whether it is gone.</summary>
    public async Task<bool> DeleteSaveGame(string saveId)
    {
        try
        {
            await (await SignedIn()).DeleteSave(new SaveKey(user!, saveId));
            Log.Info("Database entry deleted.");
            Log.Info("Storage file deleted successfully.");
            return true;
        }
        catch (Exception error) when (CloudBackend.IsFailure(error))
        {
            bool absent = error is CloudException { Reason: Refusal.NotFound };
            Log.Error(absent ? "Document does not exist." : $"Error deleting save game: {error}");
            return absent;
        }
    }

    public void LogLegacyBinaryLoad()
    {
        if (db is { } cloud)
            MainThread.Start(() => Attempt(cloud.CountLegacyLoad, "Failed to increment legacy-load counter: "));
    }

    /// <summary>Runs a cloud operation and tells whether it succeeded; a failure is logged after the given words.</summary>
    public static async Task<bool> Attempt(Func<Task> operation, string failure)
    {
        try
        {
            await operation();
            return true;
        }
        catch (Exception error) when (CloudBackend.IsFailure(error))
        {
            Log.Error(failure + error);
            return false;
        }
    }

    protected override void OnStart()
    {
        Log.Info(CloudBackend.IsLocal ? "Sharing on this computer only." : "Sharing through the hosted service.");
        MainThread.Start(() => signingIn ??= SignInAnonymously());
    }

    private async Task Toggle(SaveKey save, Mark mark) => await (await SignedIn()).Toggle(save, mark);
}
