using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Rendering;
using Pellowyn.Field;
using Pellowyn.GameRuntime;

namespace Pellowyn.Tests.Game.Field;

public sealed class RunHomeTests : BoardRig
{
    private int _finishes;

    private FieldAnimals Animals => Game.Providers.Field.Get().GetView().Animals;

    [Theory]
    [InlineData("r.r.R", "00 10 20 30 40", "10 30 20 40 30 40")]
    [InlineData("r.r.R", "40 30 20 10 00", "10 30 20 40 30 40")]
    [InlineData("r1#1R", "00 10, 30 40", "10 30 40")]
    [InlineData("r-|=R", "00 10 20 30 40", "10 20 30 40")]
    public void EveryAnimalFollowsThePathAndEndsInItsHome(string board, string gestures, string expected)
    {
        Load(board, fillsAll: false);
        List<Int2> reached = [];
        List<(Vector2 Offset, Vector2 Scale, float Turn)> arrivals = [];
        var stance = Game.Find<AnimalView>()!.Transform.Position - WorldPosition("00");
        Animals.ReachedCell.Subscribe(step =>
        {
            reached.Add(step.Cell);
            if (step.Cell == Cells("40")[0])
            {
                var transform = step.Animal.Transform;
                var turn = MathF.IEEERemainder(transform.Rotation, 360);
                arrivals.Add((transform.Position - WorldPosition("40"), transform.Scale, turn));
            }
        });

        Pass(gestures);
        Game.WaitUntil(() => _finishes > 0);

        Assert.Equal(expected, Text(reached));
        Assert.Equal(0, Vector2.Distance(stance, arrivals[^1].Offset), 0.01f);
        Assert.Equal(1, arrivals[^1].Scale.Y, 0.01f);
        Assert.Equal(0, arrivals[^1].Turn, 0.01f);
        Assert.Null(Game.Find<AnimalView>());
    }

    [Theory]
    [InlineData("r||.R", "HiddenAnimals HiddenAnimals Animals Animals")]
    [InlineData("r|-.R", "HiddenAnimals Animals Animals Animals")]
    [InlineData("r.-|R", "Animals Animals HiddenAnimals Animals")]
    public void AnAnimalIsBehindABridgeOnlyWhileUnderIt(string board, string expected)
    {
        Load(board, fillsAll: false);
        List<string> layers = [];
        Animals.ReachedCell.Subscribe(step => layers.Add(step.Animal.SceneObject.Get<SortingGroup>().Layer));

        // Drawn from the home, so that the run begins while the animal is still swollen from being reached.
        Pass("40 30 20 10 00");
        Game.WaitUntil(() => _finishes > 0);

        Assert.Equal(expected, string.Join(' ', layers).Replace(AnimalLayers.Big, AnimalLayers.Normal));
    }

    [Fact]
    public void AnAnimalDucksUnderTheNextBridgeAsSoonAsItStartsToShrinkOffTheDeck()
    {
        Load("r-|R", fillsAll: false);
        var group = Game.Find<AnimalView>()!.SceneObject.Get<SortingGroup>();
        float? ducksAt = null;
        Game.AfterStep = () => ducksAt ??= group.Layer == AnimalLayers.Hidden ? group.Transform.Position.X : null;

        Pass("30 20 10 00");
        Game.WaitUntil(() => ducksAt is not null);

        // The shipped board shrinks the animal over the whole step, so it ducks as the step begins.
        var (deck, under) = (WorldPosition("10").X, WorldPosition("20").X);
        Assert.InRange(ducksAt!.Value, deck, deck + ((under - deck) / 4));
    }

    [Fact]
    public void TheRunWaitsForAPauseAndCanBeHurried()
    {
        Load("r.....R");
        Pass("00 10 20 30 40 50 60");
        var pause = Game.Providers.Pause.Get();
        pause.Pause();
        Game.Wait(5);
        Assert.Equal(0, _finishes);

        pause.Resume();
        Animals.SpeedUp();
        Game.Wait(2 * Game.Game.Assets.Board.Step);
        Assert.Equal(1, _finishes);
    }

    [Fact]
    public void FoodLightsUpAndIsEatenOnlyForASpeciesThatLikesIt()
    {
        Load("pc.P/r*.R", fillsAll: false);
        var foods = Game.Runtime.World.FindAll<CollectableItemView>().ToList();
        bool[] Lit() => [.. foods.Select(food => food.SceneObject.Children[0].IsActive)];

        Draw("00 10, 01 11");
        Assert.Equal([true, false], Lit());
        Draw("00");
        Assert.Equal([false, false], Lit());

        Pass("01 11 21 31, 00 10 20 30");
        Game.WaitUntil(() => _finishes > 0);
        Assert.Equal([false, true], foods.Select(food => food.IsAlive));
    }

    [Fact]
    public void AStageWithoutStarsSlidesOutAndTheNextSlidesIn()
    {
        Load("r.R");
        Pass("00 10 20");

        Game.WaitUntil(() => Game.CurrentLevel.Index.Stage == 1 && Game.Providers.Field.Get().GetViewModel() is not null);
        var board = Game.Providers.Field.Get().GetFieldTransform()!;
        Assert.True(board.Position.X > Game.Providers.Camera.Get().GetWidth() / 2);
        Game.WaitUntil(() => Game.Status == LevelStatus.Started);

        Assert.Equal((0, 1), (board.Position.X, _finishes));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(20)]
    [InlineData(33)]
    [InlineData(44)]
    [InlineData(96)]
    public void ShippedStagesPlayToTheEndOfTheRun(int level)
    {
        Game.Game.Assets.FieldEvents.AnimalsFinishedRunning.Subscribe(_ => _finishes++);
        for (var stage = 1; stage <= 2; stage++)
        {
            Game.OpenStage(level, stage);
            Game.Board.Solve();
            Game.WaitUntil(() => _finishes == stage);
            Assert.Null(Game.Find<CollectableItemView>());
        }
    }

    private void Pass(string gestures)
    {
        Game.Game.Assets.FieldEvents.AnimalsFinishedRunning.Subscribe(_ => _finishes++);
        Draw(gestures);
        Assert.Equal(LevelStatus.Passed, Game.Status);
    }

    private Vector2 WorldPosition(string cell) => Game.Providers.Position.Get().GetPosition(Cells(cell)[0]);
}
