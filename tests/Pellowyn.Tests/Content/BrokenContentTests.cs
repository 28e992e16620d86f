using Pellowyn.Content;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.LocalServices;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Tests.Playtest;

namespace Pellowyn.Tests.Content;

public sealed class BrokenContentTests : IDisposable
{
    private readonly DirectoryInfo _installation = Directory.CreateTempSubdirectory();

    public BrokenContentTests() => CopyFiles(HeadlessGame.ContentFolder, SearchOption.AllDirectories, Content);

    private string Content => Path.Combine(_installation.FullName, "content");

    public void Dispose() => _installation.Delete(recursive: true);

    [Theory]
    [InlineData("config/game.json", "\"ResetHour\": 4", "\"ResetHour\": 24", "ResetHour: expected a whole number from 0 to 23")]
    [InlineData("config/game.json", "\"ResetHour\": 4,", "\"ResetHour\": 4", "line 3: not valid JSON")]
    [InlineData("config/ads.json", "\"Delay\"", "\"Dealy\"", "InterstitialMinutes.Delay: is missing")]
    [InlineData("config/ads.json", "\"Cost\": 3", "\"Cost\": 1", "BoosterScale.Milestones[1]: 1 occurs twice")]
    [InlineData("config/board.json", "\"StepSeconds\": 0.24", "\"StepSeconds\": 0", "StepSeconds: expected seconds more than 0")]
    [InlineData("config/board.json", "\"CrossingDelaySeconds\": 0.1", "\"CrossingDelaySeconds\": -0.1", "CrossingDelaySeconds: expected seconds from 0")]
    [InlineData("config/chests.json", "SilverKey", "IronKey", "[0].Contents[0].Gift: \"IronKey\" is not one of Star, SilverKey")]
    [InlineData("config/animals.json", "#a67be8", "violet", "Species[0].Color: expected a colour")]
    [InlineData("config/chapters.json", "chapter.2", "chapter.two", "[1].Name: there is no text \"chapter.two\"")]
    [InlineData("config/challenges.json", "\"StagesCount\": 5", "\"StagesCount\": 31", "TimeRush.Pools[1].StagesCount: the pool")]
    [InlineData("config/challenges.json", "\"daily\"", "\"chapter-8\"", "Daily.Stages: the pool has no stage for a player")]
    [InlineData("stages/chapter-2.json", "Level14Stage2", "Level14Stage9", "Level14Stage9: expected the level's next stage")]
    [InlineData("stages/weekly.json", "\"Width\"", "Width", "line 2: not valid JSON")]
    [InlineData("stages/chapter-1.json", "[[0,0],[1,0],[2,0],[2,1],[2,2]]", "[[0,0],[2,2]]", "Level1Stage1: Rabbit's solution steps from [0,0] to [2,2], which don't touch")]
    [InlineData("stages/daily.json", "[[2,2],[1,2],[1,3]", "[[1,2],[1,3]", "Daily1: Pig's solution starts at [1,2], not at its home [2,2]")]
    [InlineData("stages/chapter-1.json", "[[0,0],[1,0],[2,0],[2,1],[2,2]]", "[]", "Level1Stage1: Rabbit's solution is empty; the hint needs one")]
    [InlineData("stages/chapter-2.json", "\"Bridges\":[{\"FieldObj\":\"BridgeVertical\",\"Position\":[2,2]}]", "\"Bridges\":[]", "Level13Stage1: Cat's solution runs through Pig's at [2,2]")]
    [InlineData("strings/de.json", "\"level.name\"", "\"level.nmae\"", "level.name: is missing")]
    [InlineData("strings/en.json", "\"level.name\": \"{0}\\nLvl\",", "", "level.name: is missing")]
    [InlineData("strings/en.json", "\"level.name\"", "\"extra\": \"\", \"level.name\"", "extra: is missing", "strings/de.json")]
    [InlineData("strings/en.json", "\"{0}\\nLvl\"", "\"\\nLvl\"", "level.name: lacks \"{0}\", which the translations have")]
    [InlineData("strings/es.json", "\"level.name\"", "\"level.name\": \"\", \"level.name\"", "level.name: occurs twice")]
    [InlineData("strings/ru.json", "{levelIndex}", "{level}", "menu.level: \"{level}\" stands for nothing")]
    [InlineData("strings/de.json", "{0}", "{1:0.#}", "banner.chance: \"{1:0.#}\" stands for nothing")]
    [InlineData("strings/en.json", "Version {0}", "Version {0", "settings.version: \"{\" stands for nothing")]
    [InlineData("art/icons/trophy.svg", "<svg ", "<svg <", "line 1: Name cannot begin with the '<' character")]
    [InlineData("art/icons/trophy.svg", "svg", "html", "html: expected an svg element")]
    [InlineData("art/comic/panel-2.svg", "viewBox", "viewbox", "viewBox: must read \"0 0 width height\"")]
    [InlineData("art/animals/duck-magic.svg", "\"tuft\"", "\"crest\"", "hat: there is no layer \"crest\"")]
    [InlineData("art/animals/cow.svg", "<g id=", "<g class=", "a character needs at least one layer")]
    [InlineData("art/pug/beamed.svg", "data-motion=\"", "data-motion=\"un", "beam: there is no motion \"unshimmer\"")]
    public void AMistakeStopsTheStartWithTheFileThePlaceAndTheReason(
        string file, string sound, string broken, string expected, string? blamed = null)
    {
        File.WriteAllText(PathOf(file), File.ReadAllText(PathOf(file)).Replace(sound, broken));

        Assert.StartsWith($"{PathOf(blamed ?? file)}: {expected}", Refusal());
    }

    [Theory]
    [InlineData("config/fairs.json", @"line \d+: not valid JSON")]
    [InlineData("stages/chapter-8.json", @"line \d+: not valid JSON")]
    [InlineData("strings/ja.json", @"line \d+: not valid JSON")]
    [InlineData("art/scenes/nightfall.svg", @"line \d+: .+")]
    [InlineData("art/animals/frog-hollywood.svg", @"line \d+: .+")]
    [InlineData("audio/music/defeat.ogg", @"damaged or cut short at byte \d+")]
    [InlineData("fonts/MPLUSRounded1c-ExtraBold.ttf", "not a font, or cut short")]
    public void AFileThatIsCutShortOrMissingStopsTheStart(string file, string reason)
    {
        var bytes = File.ReadAllBytes(PathOf(file));
        File.WriteAllBytes(PathOf(file), bytes[..(bytes.Length / 2)]);
        Assert.Matches($"^{reason}$", Refusal().Replace($"{PathOf(file)}: ", ""));

        File.Delete(PathOf(file));
        Assert.Equal($"{PathOf(file)}: the file is missing", Refusal());
    }

    [Fact]
    public void TheMediaListNamesEveryPictureAndSound()
    {
        using var game = new HeadlessGame();
        var sounds = Directory.GetFiles(PathOf("audio"), "*.ogg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(PathOf("audio"), file), null).Replace('\\', '/'));

        game.Game.CheckMedia();

        Assert.Empty(Media.Current.Art.Names.Except(game.Game.Assets.MediaList.Pictures));
        Assert.Empty(sounds.Except(game.Game.Assets.MediaList.Sounds));
    }

    [Fact]
    public void TheDriverSaysItInOneLineAndFails()
    {
        CopyFiles(AppContext.BaseDirectory, SearchOption.TopDirectoryOnly, _installation.FullName);
        File.Delete(PathOf("audio/calls/cow.ogg"));

        using var driver = new DriverProcess(PathOf("../data"), programFolder: _installation.FullName);

        Assert.Equal(1, driver.Finish());
        Assert.EndsWith("cow.ogg: the file is missing", Assert.Single(driver.Log));
    }

    private static void CopyFiles(string from, SearchOption depth, string to)
    {
        foreach (var original in Directory.GetFiles(from, "*", depth))
        {
            var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, original)));
            copy.Directory!.Create();
            File.Copy(original, copy.FullName);
        }
    }

    private string PathOf(string file) => Path.GetFullPath(file, Content);

    private string Refusal()
    {
        using var host = new HeadlessHost();
        return Assert.Throws<ContentException>(() => PellowynGame.Start(Content, new StandIns().Services).CheckMedia()).Message;
    }
}
