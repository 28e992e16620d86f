using Pellowyn.Authoring.Stages;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.StageFormat;

namespace Pellowyn.Tests.Authoring.Stages;

public sealed class ShippedSolutionTests
{
    public static TheoryData<string> Files => [.. Curriculum.Files];

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryStoredSolutionPassesItsStageWhenDrawnInTheGame(string file)
    {
        using var game = new HeadlessGame();
        foreach (var stage in Shipped.In(file))
        {
            // Without its tutorial, which may lock the board, and its star, which would bring up the victory screen.
            game.LoadStage(StageWriter.Write(stage with { Tutorial = null, Stars = 0 }));

            game.Board.Solve();

            Assert.Equal((stage.Name, LevelStatus.Passed), (stage.Name, game.Status));
        }
    }
}
