using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Apsis.Cloud.Tests;

/// <summary>How the server shares its turns for uploads among users, sent by hand to hold them as long as needed.</summary>
public class UploadTurnTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task NoUserHoldsMoreThanTheirShareAndNobodyWaitsForever()
    {
        var options = new ServiceOptions
        {
            UploadsInFlight = 3, UploadWait = TimeSpan.FromSeconds(1), UploadMinBytesPerSecond = 0,
        };
        await using var rig = await Rig.Start("sqlite http", options);
        var release = new TaskCompletionSource();
        Sender ada = await Sender.SignIn(rig), bob = await Sender.SignIn(rig), cy = await Sender.SignIn(rig);

        var adas = Enumerable.Range(0, 3).Select(i => ada.Put($"{i}.jpg", release.Task)).ToList();
        var first = await Task.WhenAny(adas).WaitAsync(Bound);
        Assert.Equal(HttpStatusCode.TooManyRequests, await first);
        Assert.Equal(HttpStatusCode.OK, await bob.Put("quick.jpg", Task.CompletedTask).WaitAsync(Bound));

        // Once Bob holds the last turn too, Cy is told that the service is busy rather than kept waiting.
        var bobs = bob.Put("held.jpg", release.Task);
        var answers = new List<HttpStatusCode>();
        for (int i = 0; i < 20 && !answers.Contains(HttpStatusCode.ServiceUnavailable); i++)
            answers.Add(await cy.Put($"{i}.jpg", Task.CompletedTask).WaitAsync(Bound));
        Assert.Contains(HttpStatusCode.ServiceUnavailable, answers);

        release.SetResult();
        Assert.All(await Task.WhenAll(adas.Where(put => put != first).Append(bobs)).WaitAsync(Bound),
            status => Assert.Equal(HttpStatusCode.OK, status));
        Assert.Equal(HttpStatusCode.OK, await cy.Put("later.jpg", Task.CompletedTask).WaitAsync(Bound));
    }

    [Fact]
    public async Task ASlowSenderIsDropped()
    {
        var options = new ServiceOptions { UploadMinBytesPerSecond = 1 << 20, UploadGrace = TimeSpan.FromSeconds(2) };
        await using var rig = await Rig.Start("sqlite http", options);
        var ada = await Sender.SignIn(rig);
        var clock = Stopwatch.StartNew();

        var slow = await ada.Trickle("slow.jpg").WaitAsync(Bound * 2);

        Assert.Equal(HttpStatusCode.RequestTimeout, slow);
        Assert.InRange(clock.Elapsed, options.UploadGrace, Bound - TimeSpan.FromSeconds(5));
        Assert.Equal(HttpStatusCode.OK, await ada.Put("quick.jpg", Task.CompletedTask).WaitAsync(Bound));
        Assert.Equal(0, await rig.Count("objects WHERE name = 'slow.jpg'"));
        Assert.Equal(1, await rig.Count("objects WHERE name = 'quick.jpg'"));
    }

    /// <summary>A user with a pending upload, whose images are sent by hand, a kilobyte at a time.</summary>
    private sealed class Sender(Uri address, string token, SaveKey save)
    {
        private const int Half = 1024;

        public static async Task<Sender> SignIn(Rig rig)
        {
            string token = IdentityToken.Create();
            var save = await (await User.SignIn(rig.Connect(token))).Stage("Held");
            return new Sender(rig.Address, token, save);
        }

        /// <summary>
        /// Sends a kilobyte of an image, and another once <paramref name="rest"/> completes; returns the status of the
        /// answer, or <paramref name="failed"/> when the server hangs up without one.
        /// </summary>
        public Task<HttpStatusCode> Put(string image, Task rest, HttpStatusCode failed = 0) => Put(image, Half, async stream =>
        {
            await rest;
            await stream.WriteAsync(new byte[Half]);
        }, failed);

        /// <summary>Sends an image of 24 KiB at one kilobyte a second, as a slow attacker may.</summary>
        public Task<HttpStatusCode> Trickle(string image) => Put(image, 23 * Half, async stream =>
        {
            for (int i = 0; i < 23; i++)
            {
                await Task.Delay(1000);
                await stream.WriteAsync(new byte[Half]);
            }
        }, HttpStatusCode.RequestTimeout);

        private async Task<HttpStatusCode> Put(string image, int restBytes, Func<Stream, Task> sendRest, HttpStatusCode failed)
        {
            using var tcp = new TcpClient();
            await tcp.ConnectAsync(address.Host, address.Port);
            var stream = tcp.GetStream();
            string route = $"/{Wire.Objects}?path={Uri.EscapeDataString(save.ImagePath(image))}";
            string head = $"PUT {route} HTTP/1.1\r\nHost: {address.Authority}\r\nAuthorization: {Wire.Scheme} {token}\r\n"
                + $"Content-Length: {Half + restBytes}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(new byte[Half]);
            _ = SendRest();
            var answer = new byte[64];
            int read = 0;
            for (int got; read < 12 && (got = await stream.ReadAsync(answer.AsMemory(read))) > 0;)
                read += got;
            return read >= 12 ? (HttpStatusCode)int.Parse(Encoding.ASCII.GetString(answer, 9, 3)) : failed;

            async Task SendRest()
            {
                try
                {
                    await sendRest(stream);
                }
                catch (Exception error) when (error is IOException or ObjectDisposedException)
                {
                }
            }
        }
    }
}
