/*
 * Restarts the engine over the data folder of one test and checks what its JSON files give back,
 * both when they were written properly and when they are damaged.
 */
namespace Apsis.Engine.Tests.Core;

public sealed class UserFileTests : RunningEngine
{
    [Fact]
    public void PreferencesSurviveARestart()
    {
        Preferences.SetInt("count", 7);
        Preferences.SetFloat("gain", 1.9f);
        Preferences.SetText("author", "Zoë");
        Runtime.Start(Host.Current);
        Assert.Equal(
            (7, 1.9f, "Zoë"), (Preferences.GetInt("count"), Preferences.GetFloat("gain"), Preferences.GetText("author")));
        // A text read as a whole number gives the caller's default.
        Assert.Equal(5, Preferences.GetInt("author", 5));
    }

    [Theory]
    [InlineData("preferences.json", "{\"count\": 7")]
    [InlineData("preferences.json", "{\"count\": 7, \"count\": 8}")]
    [InlineData("config.json", "[1, 2]")]
    public void ADamagedFileGivesALogLineAndDefaultsAndIsKept(string name, string content)
    {
        File.WriteAllText(Path.Combine(Folders.User, name), content);
        Runtime.Start(Host.Current);
        Assert.Equal((0, ""), (Preferences.GetInt("count"), Config.Text("count")));
        // Setting a value and stopping gives the engine a reason to save, which must not destroy
        // the damaged content: some file whose name begins with the old one still holds it.
        Preferences.SetInt("count", 1);
        Runtime.Stop();

        Assert.Contains(name, File.ReadAllText(Path.Combine(Folders.User, "log.txt")));
        Assert.Contains(content, Directory.GetFiles(Folders.User, name + "*").Select(File.ReadAllText));
    }
}
