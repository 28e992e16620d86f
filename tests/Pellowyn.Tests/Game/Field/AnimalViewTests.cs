using Pellowyn.Content.Kit;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;

namespace Pellowyn.Tests.Game.Field;

public sealed class AnimalViewTests : BoardRig
{
    [Theory]
    [InlineData("r.R", true)]
    [InlineData("R.r", false)]
    public void AnAnimalFacesItsHome(string board, bool facesRight)
    {
        Load(board);

        Assert.Equal(facesRight, Game.Find<AnimalView>()!.Transform.IsMirrored);
    }

    [Fact]
    public void TouchesSwellAnAnimalWhichShowsOneEmojiAndThenCalmsDown()
    {
        Load("r.R");
        var animal = Game.Find<AnimalView>()!;
        var group = animal.SceneObject.Get<SortingGroup>();

        Game.Tap(At("00"));
        Game.Wait(0.1);
        Game.Tap(At("00"));
        Game.Wait(0.15);
        Assert.InRange(animal.Transform.Scale.Y, 1.11f, 1.2f);
        Assert.Equal(AnimalLayers.Big, group.Layer);
        Assert.Single(animal.SceneObject.FindAll<Particles>());

        Game.Wait(2);
        Assert.Equal((animal.DefaultScale, AnimalLayers.Normal, false), (animal.Transform.Scale, group.Layer, animal.HasEmoji()));
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    public void SpeedQuickensTheHopButNotTheWobble(float speed, int hopsInASecond)
    {
        Load("r.R");
        var run = SceneObject.Create("Body").Add(new AnimalRun());
        List<(float Height, float Tilt)> poses = [];
        run.SetSpeed(speed);
        run.Run();
        Game.AfterStep = () => poses.Add((run.Transform.LocalPosition.Y, run.Transform.Rotation));

        Game.Wait(1);

        var changes = poses.Zip(poses.Skip(1)).ToList();
        Assert.Equal(hopsInASecond, changes.Count(change => change.First.Height < 0.08f && change.Second.Height >= 0.08f));
        Assert.Equal(2, changes.Count(change => change.First.Tilt >= 0 && change.Second.Tilt < 0));
        Assert.Equal(3.67f, poses.Max(pose => pose.Tilt), 0.01f);
    }

    [Fact]
    public void AHomeCallsNoSoonerThanItsLastCallHasEnded()
    {
        Load("r.R");
        var sound = Game.Find<HomeView>()!.SceneObject.Get<AudioSource>();
        var call = Media.Clip("calls/rabbit").Length;

        Game.Tap(At("00"));
        Game.Wait(call / 2);
        Game.Tap(At("00"));
        Assert.True(sound.IsPlaying);

        Game.Wait(call / 2);
        Assert.False(sound.IsPlaying);
    }
}
