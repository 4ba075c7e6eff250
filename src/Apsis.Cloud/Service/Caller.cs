/*
 * Carries out the sharing calls for one token and address. Read and Write first have the service
 * identify the token, which also counts the call against the rate limits, and then run the given
 * query inside the database's Read or Write. The rule checks sit in those queries, so a broken
 * rule surfaces as an exception from inside the database call. SignIn goes straight to the service
 * because its user may not exist yet, and Fetch has its own path because it copies a stream.
 */
namespace Apsis.Cloud;

/// <summary>One installation's requests: each is identified, checked against the rules and run as one transaction.</summary>
internal sealed class Caller(SharingService service, string token, string address) : ICloud
{
    public Task<string> SignIn() => Task.Run(() => service.SignIn(token, address));

    public Task<IReadOnlyList<SharedSave>> Browse(string sortField, bool ascending) =>
        Read((sql, _) => sql.Browse(sortField, ascending));

    public Task<IReadOnlyList<SharedSave>> SavesOf(string userId) => Read((sql, _) =>
    {
        Rules.CheckUser(userId);
        return sql.SavesOf(userId);
    });

    public Task<SharedSave?> ReadSave(SaveKey save) => Read((sql, _) => sql.FindSave(Checked(save)));

    public Task<TextureList?> ReadTextures(SaveKey save) => Read((sql, _) => sql.FindTextures(Checked(save)));

    public Task<Vote> ReadVote(SaveKey save) => Read((sql, user) => sql.FindVote(Checked(save), user));

    public Task Toggle(SaveKey save, Mark mark) => Write((sql, user) => sql.Toggle(Checked(save), user, mark));

    public Task CountDownload(SaveKey save) => Write((sql, user) => sql.CountDownload(Checked(save), user, service.Now));

    public Task CountLegacyLoad() => Write((sql, _) => sql.Count("legacy_binary_loads", service.Now));

    public Task WriteSave(SaveKey save, SaveDraft draft) => Write((sql, user) =>
    {
        // Publish is not given the user id, so ownership must be settled here first.
        Rules.CheckDraft(user, save, draft);
        return sql.Publish(save, draft, service.Now);
    });

    public Task DeleteSave(SaveKey save) => Write(async (sql, user) =>
    {
        Rules.CheckOwner(user, save);
        await sql.LockUser(user);
        SaveQueries.RequireFound(await sql.RemoveSave(save));
    });

    /// <summary>
    /// ImagesIn checks the owner and reduces the paths to bare file names, which is what gets
    /// staged.
    /// </summary>
    public Task WriteTextures(SaveKey save, TextureList list) =>
        Write((sql, user) => sql.StageTextures(save, Rules.ImagesIn(user, save, list)));

    public Task Put(string path, Stream content) => Write((sql, user) =>
    {
        var target = Rules.OwnPath(user, path);
        // Needs a stream that knows its length. Exactly 16 << 20 = 16,777,216 bytes still pass.
        Rules.Require(content.Length <= Limits.ObjectBytes, Refusal.TooLarge, "The file is too large.");
        return sql.Stage(target, content, service.Now, service.Options);
    });

    public Task Fetch(string path, Stream target, IProgress<Transfer>? progress, CancellationToken cancel) => Task.Run(async () =>
    {
        await service.Identify(token, address);
        // A saved object is read whole into memory, so the database read is over before a slow
        // target starts to take the bytes; a pack is streamed from its file.
        await using var source = StoragePath.IsPack(path)
            ? await service.OpenPack(path, progress == null ? null : new Preparation(progress))
            : new MemoryStream(await service.Database.Read(sql => sql.ReadObject(StoragePath.Parse(path))));
        // Tells the listener the size before the first byte, ending any preparing state. For an
        // empty object this is the only report with a size, since the copy loop then never runs.
        progress?.Report(new Transfer(0, source.Length));
        await Transfer.Copy(source, target, source.Length, progress, cancel);
    }, cancel);

    /// <summary>Passes on how far a pack is made, as a transfer that has not begun.</summary>
    private sealed class Preparation(IProgress<Transfer> transfer) : IProgress<float>
    {
        public void Report(float prepared) => transfer.Report(Transfer.Preparing(prepared));
    }

    /// <summary>
    /// Returns the key so that the check fits into an argument, where it runs before the query it
    /// guards.
    /// </summary>
    private static SaveKey Checked(SaveKey save)
    {
        Rules.Check(save);
        return save;
    }

    // SQLite blocks the thread that calls it, which must never be the game's.
    private Task<T> Read<T>(Func<Sql, string, Task<T>> query) => Task.Run(async () =>
    {
        string user = await service.Identify(token, address);
        return await service.Database.Read(sql => query(sql, user));
    });

    private Task Write(Func<Sql, string, Task> change) => Task.Run(async () =>
    {
        string user = await service.Identify(token, address);
        await service.Database.Write(sql => change(sql, user));
    });
}
