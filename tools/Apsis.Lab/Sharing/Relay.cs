using System.Net;
using System.Net.Sockets;

namespace Apsis.Lab;

/// <summary>A stand-in for the network between the game and a server on loopback: it can stall, and it can go down.</summary>
public sealed class Relay : IDisposable
{
    private const int ChunkBytes = 16 << 10;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly int serverPort;
    private volatile CancellationTokenSource link = new();
    private long allowance = long.MaxValue;

    public Relay(int serverPort)
    {
        this.serverPort = serverPort;
        listener.Start();
        Task.Run(Accept);
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>Whether answers are being held back.</summary>
    public bool IsStalled => Interlocked.Read(ref allowance) <= 0;

    /// <summary>Lets about so many more bytes of answers through, then holds the rest back.</summary>
    public void Up(long bytes = long.MaxValue)
    {
        Interlocked.Exchange(ref allowance, bytes);
        if (link.IsCancellationRequested)
            link = new CancellationTokenSource();
    }

    /// <summary>Cuts every connection, and hangs up on new ones.</summary>
    public void Down() => link.Cancel();

    public void Dispose()
    {
        Down();
        listener.Dispose();
    }

    /// <summary>Ends when the listener is disposed.</summary>
    private async Task Accept()
    {
        while (true)
            _ = Connect(await listener.AcceptTcpClientAsync(), link.Token);
    }

    private async Task Connect(TcpClient game, CancellationToken cut)
    {
        using TcpClient client = game, server = new() { NoDelay = true };
        client.NoDelay = true;
        await server.ConnectAsync(IPAddress.Loopback, serverPort, cut);
        Stream near = client.GetStream(), far = server.GetStream();
        await Task.WhenAny(near.CopyToAsync(far, cut), Answer(far, near, cut));
    }

    private async Task Answer(Stream server, Stream client, CancellationToken cut)
    {
        var chunk = new byte[ChunkBytes];
        while (await server.ReadAsync(chunk, cut) is > 0 and var count)
        {
            while (IsStalled)
                await Task.Delay(5, cut);
            await client.WriteAsync(chunk.AsMemory(0, count), cut);
            Interlocked.Add(ref allowance, -count);
        }
    }
}
