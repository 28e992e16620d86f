using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Tests.Game.UI.Meta;
using Pellowyn.Tests.WholeGame;
using Pellowyn.Tutorial;
using Pellowyn.UI;
using Pellowyn.UI.Victory;

namespace Pellowyn.Tests.Game.Save;

/// <summary>The save file and its backup as the game leaves them after a dozen levels played from the first start.</summary>
public sealed class PlayedSave
{
    private const int Levels = 12;

    public PlayedSave()
    {
        var folder = Directory.CreateTempSubdirectory("pellowyn-");
        try
        {
            using (var game = new HeadlessGame(new HostOptions { DataFolder = folder.FullName }))
            {
                Play(game);
            }

            Record = File.ReadAllText(Path.Combine(folder.FullName, "save.bin"));
            Backup = File.ReadAllText(Path.Combine(folder.FullName, "save.bin.bak"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The text of <c>save.bin</c>.</summary>
    public string Record { get; }

    /// <summary>The text of <c>save.bin.bak</c>, the record before the last save.</summary>
    public string Backup { get; }

    private static void Play(HeadlessGame game)
    {
        var way = new WayOut(game);
        game.Press("Accept", "Comic/Continue");
        foreach (var (index, level) in game.Assets.Levels.AllLevels.Take(Levels).Index())
        {
            foreach (var stage in level.Stages)
            {
                way.StartLevel(index + 1);
                way.FinishStage();
                if (game.Find<GlobalTutorial>() is not null)
                {
                    way.TapUntil(() => game.Find<GlobalTutorial>() is null, "the end of the tour");
                }
                else if (stage.Stars > 0)
                {
                    way.TapUntil(() => game.Find<VictoryView>()?.State.Value == ViewState.Shown, "the victory screen");
                    game.TapWhenReady("VictoryView/Next");
                }
            }
        }

        way.GoHome();
    }
}
