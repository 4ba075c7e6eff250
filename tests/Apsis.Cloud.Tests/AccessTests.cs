/*
 * Checks who may read or change what in the sharing service, and that refused requests leave
 * nothing behind. Apart from the last test, each starts a rig of its own and acts on it through
 * signed-in users. Refusals are mostly compared by their reason, and several tests then look at
 * row counts or contents for traces. Tests of rates hand the rig a clock and move it forward
 * themselves, so they need no real waiting.
 */
using System.Net;

namespace Apsis.Cloud.Tests;

public class AccessTests
{
    [Theory, EveryRig]
    public async Task ATokenIsAnIdentityAndIsKeptSecret(string kind)
    {
        await using var rig = await Rig.Start(kind);
        string file = Path.Combine(rig.Folder, "identity");
        string token = IdentityToken.Keep(file);
        // The kept token is well formed but has not signed in yet, so browsing is refused; "guess"
        // fails at the sign-in itself. Neither may add a user, as the count of one below shows.
        await Rig.Refused(Refusal.NotSignedIn, rig.Connect(token).Browse(SortFields.Votes, false));
        await Rig.Refused(Refusal.NotSignedIn, rig.Connect("guess").SignIn());

        // Keep gives the same token for the same path, so five sign-ins race to create one user
        // and must all come back with the same id.
        var ids = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => rig.Connect(IdentityToken.Keep(file)).SignIn()));

        Assert.Single(ids.Distinct());
        Assert.Equal((1, 0), (await rig.Count("users"), await rig.Count($"users WHERE token_hash = '{token}'")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Theory, EveryRig]
    public async Task NobodyTouchesAnotherUsersSave(string kind)
    {
        await using var rig = await Rig.Start(kind);
        User ada = await rig.NewUser(), eve = await rig.NewUser();
        var hers = await ada.Share("Mine", "hers", "a.jpg");
        var before = await ada.Cloud.ReadSave(hers);
        var own = await eve.Stage("Mine");

        await Rig.Refused(Refusal.NotOwner, eve.Cloud.Put(hers.FilePath, [1]));
        await Rig.Refused(Refusal.NotOwner, eve.Cloud.Put(hers.ImagePath("a.jpg"), [1]));
        await Rig.Refused(Refusal.NotOwner, eve.Publish(hers));
        await Rig.Refused(Refusal.NotOwner, eve.Cloud.DeleteSave(hers));
        await Rig.Refused(Refusal.NotOwner, eve.Cloud.WriteTextures(hers, new TextureList([])));
        // From here Eve writes to a save of her own but names Ada's files in it, so the owner of a
        // path inside the document counts as well as the owner of the save.
        await Rig.Refused(Refusal.NotOwner, eve.Cloud.WriteSave(own, new SaveDraft("Eve", "", hers.FilePath)));
        await Rig.Refused(Refusal.NotOwner, eve.Cloud.WriteTextures(own, new TextureList([hers.ImagePath("a.jpg")])));
        // Eve's upload is staged but not published, and to Ada it looks absent rather than
        // forbidden.
        await Rig.Refused(Refusal.NotFound, ada.Fetch(own.FilePath));
        // Both users have a save titled "Mine"; replacing goes by title within one user's saves,
        // so Ada's must survive this.
        await eve.Publish(own, replaces: "Mine");

        Assert.Equal(before, await ada.Cloud.ReadSave(hers));
        Assert.Equal(("hers", "a.jpg"), (await ada.Fetch(hers.FilePath), await ada.Fetch(hers.ImagePath("a.jpg"))));
    }

    [Theory, EveryRig]
    public async Task BadRequestsChangeNothing(string kind)
    {
        await using var rig = await Rig.Start(kind);
        var eve = await rig.NewUser();
        var save = await eve.Stage("Mine");
        var draft = new SaveDraft("Eve", "", save.FilePath);

        // Besides climbing and malformed paths, this covers device names in mixed case and with an
        // extension, trailing dots and spaces, invisible characters, and a picture for a title
        // that was not staged.
        string[] paths = ["", "x", save.ImagePath(".."), save.ImagePath("../b"), save.ImagePath("..\\b"), save.ImagePath("a\0"),
            $"saved_games/{eve.Id}/.dat", $"saved_games/{eve.Id}/a.b.dat", $"saved_games/{eve.Id}/Not begun/a.jpg",
            save.ImagePath("CON"), save.ImagePath("nul.jpg"), save.ImagePath("Com1.png"), save.ImagePath("LPT9"),
            save.ImagePath("a."), save.ImagePath("a "), save.ImagePath("a?.jpg"), save.ImagePath("a\u200B.jpg"),
            save.ImagePath("CONOUT$.jpg"), $"saved_games/{eve.Id}/\u3164.dat"];
        foreach (string path in paths)
            await Rig.Refused(Refusal.Invalid, eve.Cloud.Put(path, [1]));
        SaveDraft[] drafts = [draft with { UserName = new string('x', 41) }, draft with { Description = new string('x', 501) },
            draft with { UserName = "a\0" }, draft with { Replaces = "../x" }, draft with { UserName = "Eve\u202Egpj.exe" },
            draft with { UserName = "E\u200Bve" }, draft with { Description = "\u202E" }, draft with { Description = "a\u200Bb" },
            draft with { UserName = "\u3164" }, draft with { Description = "\u3000" },
            draft with { FileStoragePath = save.ImagePath("a") }];
        foreach (var bad in drafts)
            await Rig.Refused(Refusal.Invalid, eve.Cloud.WriteSave(save, bad));
        await Rig.Refused(Refusal.Invalid, eve.Cloud.WriteTextures(save, new TextureList([save.ImagePath("absent.jpg")])));
        await Rig.Refused(Refusal.TooLarge, eve.Cloud.Put(save.FilePath, new byte[Limits.ObjectBytes + 1]));

        // The one object is what Stage left; had a refused Put or document been stored, a count
        // would be higher.
        Assert.Equal((1, 0, 0), (await rig.Count("objects"), await rig.Count("user_saves"), await rig.Count("texture_metadata")));
        // Index 5 is the name with U+200B inside, so the order of the drafts matters here.
        var refusal = await Assert.ThrowsAsync<CloudException>(() => eve.Cloud.WriteSave(save, drafts[5]));
        Assert.Contains("invisible", refusal.Message);

        // Near misses are fine: joiners that some scripts need, and names that only begin like a device.
        foreach (string image in new[] { "CONSOLE.jpg", "com10.png", "nul-1.jpg" })
            await eve.Cloud.Put(save.ImagePath(image), [1]);
        await eve.Cloud.WriteSave(save, draft with { UserName = "ن\u200Cو", Description = "👩\u200D🚀 ❤\uFE0F" });
    }

    [Theory, EveryRig(OverHttp = true)]
    public async Task TheSchemeOfTheTokenIsReadInAnyCase(string kind)
    {
        await using var rig = await Rig.Start(kind);
        string token = IdentityToken.Create();
        string id = await rig.SignInByHand(token, "Bearer");
        Assert.Equal([id, id], [await rig.SignInByHand(token, "bearer"), await rig.SignInByHand(token, "BEARER")]);
        await Rig.Refused(Refusal.NotSignedIn, rig.SignInByHand(token, "Basic"));
    }

    [Theory, EveryRig]
    public async Task NewUsersAreLimitedForEachAddressAndEachIpv6Network(string kind)
    {
        var time = new SteppedTime();
        await using var rig = await Rig.Start(kind, new ServiceOptions { Time = time });
        int daily = (int)new ServiceOptions().NewUsersPerAddress.Burst;

        // Counts the sign-ins that get through; a refusal for any reason but TooFast escapes and
        // fails the test.
        async Task<int> Admitted(Func<int, string> address, int tries)
        {
            int admitted = 0;
            for (int i = 0; i < tries; i++)
            {
                try
                {
                    await rig.SignInFrom(address(i));
                    admitted++;
                }
                catch (CloudException refused) when (refused.Reason == Refusal.TooFast)
                {
                }
            }
            return admitted;
        }

        // The index fills the fifth group, so the addresses differ while their first four groups,
        // which are 64 bits, stay the same: they share one allowance. A neighbouring network still
        // has its own below.
        Assert.Equal(daily, await Admitted(i => $"2001:db8:7:9:{i:x}::1", daily + 5));
        Assert.Equal(daily, await Admitted(_ => "192.0.2.1", daily + 5));
        Assert.Equal(1, await Admitted(_ => "2001:db8:7:a::1", 1));
        time.Now += TimeSpan.FromHours(12);
        // The allowance was used up above and half a day gives half of it back; the lower bound
        // leaves room for rounding. With a burst of 20, 9 or 10 would pass.
        Assert.InRange(await Admitted(_ => "192.0.2.1", daily), daily / 2 - 1, daily / 2);
    }

    [Fact]
    public async Task AnUploadHoldsOnlySoManyImages()
    {
        await using var rig = await Rig.Start("sqlite http");
        var eve = await rig.NewUser();
        // Stage already uploads the full number of pictures, so the next one is refused at its own
        // Put, before publication.
        var save = await eve.Stage("Full", "{}", [.. Enumerable.Range(0, Limits.ImagesPerSave).Select(i => $"{i}.jpg")]);
        await Rig.Refused(Refusal.TooLarge, eve.Cloud.Put(save.ImagePath("more.jpg"), [1]));
    }

    [Theory, EveryRig]
    public async Task PacksAreReadOnlyAndOnlyPacksAreRead(string kind)
    {
        await using var rig = await Rig.Start(kind);
        File.WriteAllText(Path.Combine(rig.Folder, "packs", "hdmoon"), "craters");
        // This lies one level above the packs, where DLC/../secret would lead if the path were
        // followed as written.
        File.WriteAllText(Path.Combine(rig.Folder, "secret"), "secret");
        var eve = await rig.NewUser();

        await Rig.Refused(Refusal.NotOwner, eve.Cloud.Put("DLC/hdmoon", [1]));
        await Rig.Refused(Refusal.Invalid, eve.Fetch("DLC/../secret"));
        await Rig.Refused(Refusal.NotFound, eve.Fetch("DLC/hdvenus"));
        Assert.Equal("craters", await eve.Fetch("DLC/hdmoon"));
    }

    [Theory, EveryRig]
    public async Task RatesAreBoundedForEachCaller(string kind)
    {
        var time = new SteppedTime();
        // A user gets two requests at once and then one more per second; an address gets two new
        // users and, with a refill of zero, no third however long it waits.
        var options = new ServiceOptions { Time = time, RequestsPerUser = new Rate(2, 1), NewUsersPerAddress = new Rate(2, 0) };
        await using var rig = await Rig.Start(kind, options);
        User ada = await rig.NewUser(), eve = await rig.NewUser();
        await Rig.Refused(Refusal.TooFast, rig.NewUser());

        await eve.Titles();
        await eve.Titles();
        await Rig.Refused(Refusal.TooFast, eve.Titles());
        await ada.Titles();
        time.Now += TimeSpan.FromSeconds(1);
        await eve.Titles();
    }

    /// <summary>
    /// The second case shows that an unknown field is refused, not ignored; the fourth holds half
    /// of a surrogate pair, which is no character.
    /// </summary>
    [Theory]
    [InlineData("""{"userName":"","description":"","fileStoragePath":"PATH"}""", HttpStatusCode.OK)]
    [InlineData("""{"userName":"","description":"","fileStoragePath":"PATH","votes":99}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"userName":null,"description":"","fileStoragePath":"PATH"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"userName":"\ud800","description":"","fileStoragePath":"PATH"}""", HttpStatusCode.BadRequest)]
    [InlineData("{}", HttpStatusCode.BadRequest)]
    [InlineData("null", HttpStatusCode.BadRequest)]
    [InlineData("not json", HttpStatusCode.BadRequest)]
    public async Task HandMadeDocumentsAreChecked(string body, HttpStatusCode status)
    {
        await using var rig = await Rig.Start("sqlite http");
        string token = IdentityToken.Create();
        var save = await (await User.SignIn(rig.Connect(token))).Stage("Mine");
        using var http = new HttpClient { BaseAddress = rig.Address };
        http.DefaultRequestHeaders.Add("Authorization", $"Bearer {token}");

        // PATH is filled in only here, since the user's id within the path is not known until the
        // user has signed in.
        var response = await http.PutAsync(
            $"v1/saved_games/{save.Owner}/user_saves/Mine", new StringContent(body.Replace("PATH", save.FilePath)));

        Assert.Equal(status, response.StatusCode);
        Assert.Equal(status == HttpStatusCode.OK ? 1 : 0, await rig.Count("user_saves"));
    }

    /// <summary>
    /// The constructor itself throws for plain http to another host, so the token is not sent even
    /// once.
    /// </summary>
    [Fact]
    public void TheTokenNeverCrossesANetworkInTheClear() =>
        Assert.Throws<CloudException>(() => new HttpCloud(new Uri("http://example.org"), IdentityToken.Create()));
}
