using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Tests.Engine.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// A row of a box, a text that takes its own width and a column of two boxes that grows with them, all on a panel that
    /// lays them out again after one change of each kind, one frame later, as a row built with the change in it does.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("size")]
    [InlineData("switch")]
    [InlineData("order")]
    [InlineData("spacing")]
    [InlineData("padding")]
    [InlineData("deep size")]
    [InlineData("new child")]
    public void ARowFollowsEachKindOfChangeInTheNextFrame(string change)
    {
        using var bench = new Workbench();
        var changed = new Row(bench.Canvas, "Changed");
        bench.Step();
        bench.Step();

        changed.Apply(change);
        bench.Step();
        var (changedPlaces, changedSize) = (changed.Places, changed.Size);
        changed.Panel.SceneObject.Destroy();
        var built = new Row(bench.Canvas, "Built");
        built.Apply(change);
        bench.Step();

        Assert.Equal(built.Size, changedSize);
        Assert.Equal(built.Places, changedPlaces);
    }

    /// <summary>Once laid out, a branch in which nothing changes isn't laid out again, while another one changes each frame.</summary>
    [Fact]
    public void OnlyTheBranchesThatChangedAreLaidOut()
    {
        using var bench = new Workbench();
        var still = bench.Canvas.AddBox("Still", Place.Top(200).Sized(600, 100)).Add(new CountingLayout());
        still.SceneObject.AddBox("Box", Place.Middle.Sized(100, 100));
        var moving = new Row(bench.Canvas, "Moving");
        bench.Step();
        bench.Step();

        still.Passes = 0;
        for (var frame = 0; frame < 10; frame++)
        {
            moving.Text.Text = new string('a', frame + 1);
            bench.Step();
            Assert.Equal(moving.Text.Transform.WorldRect.Max.X + moving.Panel.Spacing, moving.Column.WorldRect.Min.X, 3);
        }

        Assert.Equal(0, still.Passes);
        still.SceneObject.AddBox("Another", Place.Middle.Sized(100, 100));
        bench.Step();
        Assert.InRange(still.Passes, 1, 2);
    }

    private sealed class CountingLayout : Layout
    {
        public int Passes { get; set; }

        protected override void Arrange(List<Transform> items) => Passes++;
    }

    private sealed class Row
    {
        public Row(SceneObject canvas, string name)
        {
            Panel = canvas.AddBox(name, Place.Middle.Sized(0, 200)).Add(new RowLayout { Spacing = 10, FitsContent = true });
            var row = Panel.SceneObject;
            First = row.AddBox("First", Place.Middle.Sized(100, 100)).Transform;
            Text = row.AddLabel("Text", Theme.Body, 40, Place.Middle.Sized(10, 60));
            Text.Text = "Hello";
            Text.FitsWidth = true;
            Column = row.AddBox("Column", Place.Middle.Sized(0, 180)).Add(new RowLayout { FitsContent = true }).Transform;
            Deep = Column.SceneObject.AddBox("Deep", Place.Middle.Sized(50, 50)).Transform;
            Column.SceneObject.AddBox("Beside", Place.Middle.Sized(70, 50));
        }

        public RowLayout Panel { get; }

        public Transform First { get; }

        public Label Text { get; }

        public Transform Column { get; }

        public Transform Deep { get; }

        public float Size => Panel.Transform.Size.X;

        /// <summary>Where the shown children stand.</summary>
        public Rect[] Places =>
            [.. new[] { First, Text.Transform, Column, Deep }.Where(child => child.SceneObject.IsActive).Select(child => child.WorldRect)];

        public void Apply(string change)
        {
            switch (change)
            {
                case "text":
                    Text.Text = "Hello, everyone";
                    break;
                case "size":
                    First.Size = new(160, 100);
                    break;
                case "switch":
                    First.SceneObject.SetActive(false);
                    break;
                case "order":
                    Column.SceneObject.SiblingIndex = 0;
                    break;
                case "spacing":
                    Panel.Spacing = 30;
                    break;
                case "padding":
                    Panel.Padding = new Insets(40, 0, 20, 0);
                    break;
                case "deep size":
                    Deep.Size = new(120, 50);
                    break;
                case "new child":
                    Column.SceneObject.AddBox("New", Place.Middle.Sized(90, 50));
                    break;
            }
        }
    }
}
