/*
 * Checks the sharing service from the outside, as users see it: uploading, publishing, browsing,
 * voting, counting, replacing and deleting. Each test that takes a kind starts its own Rig, signs
 * users in through it and acts through their ICloud, so the same expectations hold for each store,
 * with and without HTTP. Where a state is hard to reach through the service, such as a count near
 * its limit, rows are written straight into the database. Those INSERT statements name no columns,
 * so they depend on the column order of the tables.
 */
namespace Apsis.Cloud.Tests;

public class SharingTests
{
    /// <summary>
    /// The title ends in a space and mixes scripts, and one image name holds a plus sign and a euro
    /// sign, so a path that is escaped or trimmed wrongly on the way fails here.
    /// </summary>
    [Theory, EveryRig]
    public async Task AnotherUserGetsWhatWasShared(string kind)
    {
        var time = new SteppedTime();
        await using var rig = await Rig.Start(kind, new ServiceOptions { Time = time });
        User ada = await rig.NewUser(), bob = await rig.NewUser();
        var added = time.Now;
        var save = await ada.Share("Twee Zonnen 太陽 ", "the scene", "b+€ 1.jpg", "a.jpg");
        // The clock moves an hour between publishing and downloading, so that the two times in the
        // listing differ and can't be mistaken for each other.
        time.Now += TimeSpan.FromHours(1);
        await bob.Cloud.CountDownload(save);

        var listed = Assert.Single(await bob.Cloud.Browse(SortFields.Downloads, false));
        // The description is copied from the answer, which takes it out of this comparison; the
        // next assertion checks how it starts.
        Assert.Equal(
            new SharedSave(ada.Id, "Ada", save.Title, listed.Description, 0, 0, added, time.Now, save.FilePath, 1), listed);
        Assert.StartsWith("It's two lines;\n", listed.Description);
        Assert.Equal("the scene", await bob.Fetch($"saved_games/{ada.Id}/Twee Zonnen 太陽 .dat"));
        var images = (await bob.Cloud.ReadTextures(save))!.Textures;
        Assert.Equal(["b+€ 1.jpg", "a.jpg"], await Task.WhenAll(images.Select(bob.Fetch)));
        Assert.Empty(await bob.Cloud.SavesOf(bob.Id));
    }

    /// <summary>
    /// There are 101 rows, one more than a listing returns. Each sort field has a distinct value in
    /// each row, so the first row is certain for either direction.
    /// </summary>
    [Theory, EveryRig]
    public async Task BrowsingSortsBothWaysAndStopsAtAHundred(string kind)
    {
        await using var rig = await Rig.Start(kind);
        await rig.Database.Write(async sql =>
        {
            for (int i = 0; i < 101; i++)
            {
                // As 101 is prime, i * 7 % 101 gives each value from 0 to 100 once. Row 72 gets
                // the highest vote, since 72 * 7 = 504 = 4 * 101 + 100. Downloads fall from 100 to
                // 0 while timestamps rise from 0 to 100.
                await sql.Execute("INSERT INTO user_saves VALUES ('u', @p0, '', '', @p1, 0, @p2, @p3, 0)",
                    $"s{i}", i * 7 % 101, 100 - i, i);
            }
        });
        var cloud = (await rig.NewUser()).Cloud;

        (string Field, bool Ascending, string First)[] cases =
        [
            ("downloads", false, "s0"), ("downloads", true, "s100"), ("votes", false, "s72"), ("timestamp", false, "s100"),
        ];
        foreach (var (field, ascending, first) in cases)
        {
            var saves = await cloud.Browse(field, ascending);
            Assert.Equal((100, first), (saves.Count, saves[0].SaveTitle));
        }
        // The sort field is a name from the client, and one that isn't a known field must be
        // refused.
        await Rig.Refused(Refusal.Invalid, cloud.Browse("votes; DROP TABLE votes", false));
    }

    /// <summary>
    /// All calls of a batch run at once on one save, so an update that reads a count and writes it
    /// back later would lose some of them.
    /// </summary>
    [Theory, EveryRig]
    public async Task CountsAreExactUnderContention(string kind)
    {
        await using var rig = await Rig.Start(kind);
        var ada = await rig.NewUser();
        var save = await ada.Share("Popular");
        var fans = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => rig.NewUser()));

        await Task.WhenAll(fans.SelectMany(fan => new[] { fan.Cloud.Toggle(save, Mark.Vote), fan.Cloud.CountDownload(save) }));
        // Ten toggles are an even number and leave Ada's vote off, while nine leave her flag on.
        // With one vote from each of the 50 fans, that makes 50 votes and 1 flag.
        await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => ada.Cloud.Toggle(save, Mark.Vote)));
        await Task.WhenAll(Enumerable.Range(0, 9).Select(_ => ada.Cloud.Toggle(save, Mark.Flag)));
        await Task.WhenAll(fans.Take(3).Select(fan => fan.Cloud.CountLegacyLoad()));

        var counted = (await ada.Cloud.ReadSave(save))!;
        Assert.Equal((50, 1, 50), (counted.Votes, counted.Flags, counted.Downloads));
        Assert.Equal(new Vote(HasVoted: false, HasFlagged: true), await ada.Cloud.ReadVote(save));
        Assert.Equal(new Vote(HasVoted: true, HasFlagged: false), await fans[0].Cloud.ReadVote(save));
        Assert.Equal(1, await rig.Count("stats WHERE name = 'legacy_binary_loads' AND count = 3"));
    }

    /// <summary>
    /// A download counts once per user, the owner included, however many requests arrive together.
    /// Publishing the save again starts the count afresh, so Bob, already counted for the first
    /// upload, counts once more for the second.
    /// </summary>
    [Theory, EveryRig]
    public async Task EachUserCountsOnceForEachUploadOfASave(string kind)
    {
        await using var rig = await Rig.Start(kind);
        User ada = await rig.NewUser(), bob = await rig.NewUser();
        var save = await ada.Share("Popular");

        await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => bob.Cloud.CountDownload(save)));
        Assert.Equal(1, (await ada.Cloud.ReadSave(save))!.Downloads);
        await ada.Cloud.CountDownload(save);
        Assert.Equal(2, (await ada.Cloud.ReadSave(save))!.Downloads);

        await ada.Share("Popular", "a new scene");
        await bob.Cloud.CountDownload(save);
        await bob.Cloud.CountDownload(save);
        Assert.Equal(1, (await ada.Cloud.ReadSave(save))!.Downloads);
    }

    /// <summary>
    /// The counts lie beyond 32 bits and the votes below zero, so reading any of them as an int
    /// would fail. The timestamp is beyond what DateTimeOffset can hold and must come back as a
    /// date in its last year, 9999, rather than break the listing.
    /// </summary>
    [Theory, EveryRig]
    public async Task NoStoredValueBreaksAListing(string kind)
    {
        await using var rig = await Rig.Start(kind);
        User ada = await rig.NewUser(), bob = await rig.NewUser();
        await rig.Database.Write(sql => sql.Execute("INSERT INTO user_saves VALUES (@p0, 'Big', '', '', @p1, @p2, @p3, @p4, @p4)",
            ada.Id, -3_000_000_000L, 3_000_000_000L, 3_000_000_000L, long.MaxValue));
        var save = new SaveKey(ada.Id, "Big");

        await bob.Cloud.CountDownload(save);
        await bob.Cloud.Toggle(save, Mark.Vote);

        var listed = Assert.Single(await bob.Cloud.Browse(SortFields.Downloads, false));
        // One vote takes -3,000,000,000 to -2,999,999,999 and one download takes 3,000,000,000 to
        // 3,000,000,001; the flags stay as they were.
        Assert.Equal((-2_999_999_999L, 3_000_000_000L, 3_000_000_001L), (listed.Votes, listed.Flags, listed.Downloads));
        Assert.Equal(DateTimeOffset.MaxValue.Year, listed.Timestamp.Year);
        Assert.Equal(listed, Assert.Single(await bob.Cloud.SavesOf(ada.Id)));
        Assert.Equal(listed, await bob.Cloud.ReadSave(save));
    }

    /// <summary>
    /// A count at either end of the range of a long must stay there, neither wrapping round nor
    /// failing the request.
    /// </summary>
    [Theory, EveryRig]
    public async Task CountsStopAtTheEndsOfSixtyFourBits(string kind)
    {
        await using var rig = await Rig.Start(kind);
        User ada = await rig.NewUser(), bob = await rig.NewUser();
        await rig.Database.Write(async sql =>
        {
            await sql.Execute("INSERT INTO user_saves VALUES (@p0, 'Top', '', '', @p1, @p1, @p1, 0, 0)", ada.Id, long.MaxValue);
            await sql.Execute("INSERT INTO user_saves VALUES (@p0, 'Bottom', '', '', @p1, 0, 0, 0, 0)", ada.Id, long.MinValue);
            await sql.Execute("INSERT INTO stats VALUES ('legacy_binary_loads', @p0, 0)", long.MaxValue);
            // Bob's vote on the bottom save is already in place, so his toggle takes it back. That
            // is the one way to push a count down from long.MinValue.
            await sql.Execute("INSERT INTO votes VALUES (@p0, 'Bottom', @p1, 1, 0)", ada.Id, bob.Id);
        });
        SaveKey top = new(ada.Id, "Top"), bottom = new(ada.Id, "Bottom");

        await bob.Cloud.CountDownload(top);
        await bob.Cloud.Toggle(top, Mark.Vote);
        await bob.Cloud.Toggle(top, Mark.Flag);
        await bob.Cloud.CountLegacyLoad();
        await bob.Cloud.Toggle(bottom, Mark.Vote);

        var saved = (await bob.Cloud.ReadSave(top))!;
        Assert.Equal((long.MaxValue, long.MaxValue, long.MaxValue), (saved.Votes, saved.Flags, saved.Downloads));
        Assert.Equal(long.MinValue, (await bob.Cloud.ReadSave(bottom))!.Votes);
        Assert.Equal(long.MaxValue, await rig.Database.Read(sql => sql.First(row => row.GetInt64(0), "SELECT count FROM stats")));
    }

    /// <summary>
    /// Pending and published bytes both count, against the user's 1000 and the store's 2500. The
    /// sweep frees only pieces that are old and were never published.
    /// </summary>
    [Theory, EveryRig]
    public async Task UnpublishedPiecesExpireAndEveryByteCountsAgainstALimit(string kind)
    {
        var time = new SteppedTime();
        await using var rig = await Rig.Start(kind, new ServiceOptions { Time = time, BytesPerUser = 1000, StoreBytes = 2500 });
        User ada = await rig.NewUser(), bob = await rig.NewUser(), cy = await rig.NewUser();
        var published = await ada.Share("Kept", new string('k', 300));
        var left = await ada.Stage("Left", new string('l', 400));
        await bob.Stage("Left", new string('b', 900));

        // Ada has 300 bytes published and 400 pending, so 301 more would make 1001, while 300 fill
        // her limit exactly.
        await Rig.Refused(Refusal.TooLarge, ada.Cloud.Put(left.ImagePath("a.jpg"), new byte[301]));
        await ada.Cloud.Put(left.ImagePath("a.jpg"), new byte[300]);
        // The store now holds Ada's 1000 bytes and Bob's 900. Cy's 601 would make 2501, one too
        // many; the 500 sent later make 2400 and fit.
        var refusal = await Assert.ThrowsAsync<CloudException>(() => cy.Stage("Late", new string('c', 601)));
        Assert.Equal(Refusal.Full, refusal.Reason);
        Assert.Contains("full", refusal.Message);
        time.Now += TimeSpan.FromHours(12);
        await cy.Stage("Late", new string('c', 500));

        // The first pieces are now 25 hours old and Cy's is 13. The sweep must drop the former and
        // keep the latter, which can still be published.
        time.Now += TimeSpan.FromHours(13);
        await rig.Service.SweepPendingUploads();
        Assert.Equal(1, await rig.Count("objects WHERE pending = 1"));
        await cy.Publish(new SaveKey(cy.Id, "Late"));
        await Rig.Refused(Refusal.Invalid, ada.Publish(left));
        Assert.Equal(new string('k', 300), await bob.Fetch(published.FilePath));
        // This fits only if the sweep gave Bob his 900 bytes back, as 1800 would be over his limit
        // of 1000.
        await bob.Stage("Again", new string('b', 900));
    }

    /// <summary>
    /// Room for two and a half uploads is shared by eight that start together. If each checked the
    /// free space before the others were recorded, more than two would get in.
    /// </summary>
    [Theory, EveryRig]
    public async Task TheStoreCapHoldsForUploadsThatArriveTogether(string kind)
    {
        const int Size = 1 << 20;
        await using var rig = await Rig.Start(kind, new ServiceOptions { StoreBytes = 5 * Size / 2 });
        var users = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => rig.NewUser()));

        var stored = await Task.WhenAll(users.Select(async user =>
        {
            try
            {
                await user.Cloud.Put(new SaveKey(user.Id, "Big").FilePath, new byte[Size]);
                return true;
            }
            catch (CloudException refused) when (refused.Reason == Refusal.Full)
            {
                return false;
            }
        }));

        Assert.Equal(2, stored.Count(kept => kept));
        Assert.Equal(2 * Size,
            await rig.Database.Read(sql => sql.First(row => row.GetInt64(0), "SELECT sum(size) FROM objects")));
    }

    /// <summary>
    /// Until the new upload is published, readers get the old scene and image. Publishing swaps
    /// them and clears the votes.
    /// </summary>
    [Theory, EveryRig]
    public async Task UploadingAgainStartsAfreshButOnlyOnceComplete(string kind)
    {
        await using var rig = await Rig.Start(kind);
        var ada = await rig.NewUser();
        var save = await ada.Share("Moon", "old", "old.jpg");
        await ada.Cloud.Toggle(save, Mark.Vote);

        // The second staging takes the place of the first, which was never published, and has no
        // images, so the new version must not inherit any.
        await ada.Stage("Moon", "abandoned", "abandoned.jpg");
        await ada.Stage("Moon", "new");
        Assert.Equal("old", await ada.Fetch(save.FilePath));
        Assert.Equal("old.jpg", await ada.Fetch(save.ImagePath("old.jpg")));

        await ada.Publish(save, replaces: "Moon");
        Assert.Equal("new", await ada.Fetch(save.FilePath));
        Assert.Null(await ada.Cloud.ReadTextures(save));
        // The one object left is the new scene: the old scene, its image and both abandoned pieces
        // are gone.
        Assert.Equal(1, await rig.Count("objects"));
        Assert.Equal(0, (await ada.Cloud.ReadSave(save))!.Votes);
        Assert.False((await ada.Cloud.ReadVote(save)).HasVoted);
    }

    /// <summary>
    /// A user may have three saves. The second "c" replaces the first and takes no further place.
    /// </summary>
    [Theory, EveryRig]
    public async Task AFourthUploadMustReplaceOne(string kind)
    {
        await using var rig = await Rig.Start(kind);
        var ada = await rig.NewUser();
        foreach (string title in new[] { "a", "b", "c", "c" })
            await ada.Share(title);

        var fourth = await ada.Stage("d");
        await Rig.Refused(Refusal.TooManyUploads, ada.Publish(fourth));
        // Naming a save that doesn't exist frees no place, so the limit still applies.
        await Rig.Refused(Refusal.TooManyUploads, ada.Publish(fourth, replaces: "never there"));
        // The scene for this title was never uploaded, so publishing fails, and "b" must survive
        // although it was named for replacement.
        await Rig.Refused(Refusal.Invalid, ada.Publish(fourth with { Title = "not uploaded" }, replaces: "b"));
        Assert.Equal("a b c", await ada.Titles());

        await ada.Publish(fourth, replaces: "b");
        Assert.Equal("a c d", await ada.Titles());
    }

    /// <summary>
    /// Sharing with an image, flagging and downloading put a row in each table checked at the end,
    /// so the zero counts there show that deleting removed them.
    /// </summary>
    [Theory, EveryRig]
    public async Task DeletingLeavesNothingBehind(string kind)
    {
        await using var rig = await Rig.Start(kind);
        var ada = await rig.NewUser();
        var save = await ada.Share("Gone", "{}", "a.jpg");
        await ada.Cloud.Toggle(save, Mark.Flag);
        await ada.Cloud.CountDownload(save);

        await ada.Cloud.DeleteSave(save);

        Assert.Null(await ada.Cloud.ReadSave(save));
        await Rig.Refused(Refusal.NotFound, ada.Cloud.DeleteSave(save));
        await Rig.Refused(Refusal.NotFound, ada.Cloud.Toggle(save, Mark.Vote));
        await Rig.Refused(Refusal.NotFound, ada.Fetch(save.FilePath));
        foreach (string table in new[] { "user_saves", "votes", "downloaders", "objects", "texture_metadata" })
            Assert.Equal(0, await rig.Count(table));
    }

    /// <summary>
    /// Each unsafe character turns into one underscore, so "../" becomes three. The last case lies
    /// outside the 16-bit range: the ideograph is kept whole, and the rocket gives one underscore
    /// rather than one for each half of its surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("Été 2-b_太陽", "Été 2-b_太陽")]
    [InlineData("../a.b/c\n", "___a_b_c_")]
    [InlineData("𠮷 🚀", "𠮷 _")]
    public void TitlesKeepOnlySafeCharacters(string typed, string title) => Assert.Equal(title, Names.SafeTitle(typed));
}
