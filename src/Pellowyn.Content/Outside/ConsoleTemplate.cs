using System.Globalization;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Outside.Debugging;
using Pellowyn.Outside.Looks;

namespace Pellowyn.Content.Outside;

/// <summary>The debug console: a list of steppers for its variables and buttons for its actions.</summary>
internal static class ConsoleTemplate
{
    private const float RowWidth = 780;
    private const float RowHeight = 120;
    private const float StepWidth = 120;
    private const float Spacing = 12;

    public static ConsoleLook Build(SceneObject root)
    {
        root.AsOutside(OutsideOrder.Console).AddShade();
        var body = root.AddPanel("console.title", Place.Middle.Sized(936, 1260), "ui/ribbon-purple");
        var column = new ColumnLayout { Spacing = Spacing, FitsContent = true };
        body.AddList("List", Place.Fill(48, 120, 48, 60), column);
        return root.Add(new ConsoleLook
        {
            Close = body.AddCloseButton(),
            AddAction = name => AddCaptionedButton(column.SceneObject, name, ButtonKind.Go, RowWidth),
            AddVariable = variable => AddStepper(column.SceneObject, variable),
        });
    }

    private static void AddStepper(SceneObject list, ConsoleVariable variable)
    {
        var row = list.AddRow(variable.Name, Place.Middle.Sized(RowWidth, RowHeight), Spacing);
        var valuePlace = Place.Middle.Sized(RowWidth - (4 * (StepWidth + Spacing)), RowHeight);
        var value = row.AddLabel("Value", Theme.Body, Theme.LargeText, valuePlace);
        foreach (var step in (int[])[-10, -1, 1, 10])
        {
            var caption = step.ToString("+0;-0", CultureInfo.InvariantCulture);
            var clicks = AddCaptionedButton(row, caption, ButtonKind.Neutral, StepWidth).Clicks.Subscribe(_ => Change(step));
            row.DestroyToken.Register(clicks.Dispose);
        }

        value.SceneObject.SiblingIndex = 2;
        Change(0);

        void Change(int step)
        {
            variable.Value += step;
            value.Text = $"{variable.Name} {variable.Value}";
        }
    }

    private static Button AddCaptionedButton(SceneObject parent, string caption, ButtonKind kind, float width)
    {
        var button = parent.AddButton(caption, kind, Place.Middle.Sized(width, RowHeight));
        button.Face().AddLabel("Caption", Theme.Title, Theme.BodyText, Place.Fill(0, 0, 0, Buttons.Lip)).Text = caption;
        return button;
    }
}
