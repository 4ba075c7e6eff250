using Apsis.Cloud;
using Apsis.Cloud.Server;

namespace Apsis.Lab;

/// <summary>A hosted sharing service on loopback with an empty database, reached through a <see cref="Relay"/>.</summary>
public sealed class LabServer : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("apsis-server-");
    private readonly Database database;
    private readonly CloudServer server;

    /// <param name="packFolder">What to serve as content packs; none for the real ones.</param>
    public LabServer(string? packFolder = null)
    {
        database = Await(() => SqliteDatabase.Open(Path.Combine(folder.FullName, "sharing.db")));
        Service = new SharingService(database, new ServiceOptions { PackFolder = packFolder, NewUsersPerAddress = new(1000, 0) });
        server = Await(() => CloudServer.Start(Service));
        Network = new Relay(server.Address.Port);
    }

    public SharingService Service { get; }

    public Relay Network { get; }

    /// <summary>Points the game that starts next at this service.</summary>
    public void Use() => Config.Override(CloudBackend.AddressSetting, Network.Address);

    /// <summary>Has a new user share a save file, and others vote for it and download it.</summary>
    public SaveKey Share(
        byte[] file, string title, string author = "", string description = "", int votes = 0, int downloads = 0) =>
        Await(async () =>
        {
            var (owner, id) = await NewUser();
            var save = new SaveKey(id, title);
            await owner.Put(save.FilePath, new MemoryStream(file));
            await owner.WriteSave(save, new SaveDraft(author, description, save.FilePath));
            for (int i = 0; i < votes; i++)
                await (await NewUser()).Cloud.Toggle(save, Mark.Vote);
            for (int i = 0; i < downloads; i++)
                await (await NewUser()).Cloud.CountDownload(save);
            return save;
        });

    public void SetCounts(string title, long votes, long downloads) => Await(() => database.Write(sql =>
        sql.Execute("UPDATE user_saves SET votes = @p1, downloads = @p2 WHERE title = @p0", title, votes, downloads)));

    /// <summary>Every save, newest first.</summary>
    public IReadOnlyList<SharedSave> Saves() =>
        Await(async () => await (await NewUser()).Cloud.Browse(SortFields.Timestamp, false));

    public void Dispose()
    {
        Network.Dispose();
        Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        database.Dispose();
        folder.Delete(recursive: true);
    }

    private static T Await<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private async Task<(ICloud Cloud, string Id)> NewUser()
    {
        ICloud cloud = Service.For(IdentityToken.Create());
        return (cloud, await cloud.SignIn());
    }
}
