/*
 * Fills the popup from the animal's original skin, whose name goes to the label and whose figure
 * is built inside the container. Initialize also makes a click on the button close the view, while
 * CloseButtonPressed passes the same clicks on to other listeners.
 */
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Victory;

/// <summary>The popup that presents a newly unlocked animal.</summary>
public sealed class NewAnimalView : View
{
    public required Label Name { private get; init; }

    public required Transform AnimalContainer { private get; init; }

    public required Button CloseBtn { private get; init; }

    public required AudioSource AudioSource { private get; init; }

    public IAsyncEnumerable<Unit> CloseButtonPressed => CloseBtn.Clicks;

    public void Initialize(NewAnimalViewModel viewModel)
    {
        var skin = viewModel.Animal.OriginalSkin;
        Name.Text = skin.Name.GetText();
        skin.CreateFigureIn(AnimalContainer);
        CloseBtn.Clicks.Subscribe(_ => Close().Forget()).AddTo(this);
    }

    public override ValueTask Show()
    {
        // Comes before the base call, whose task is returned unawaited, so the sound is requested
        // without waiting for the show to end.
        AudioSource.PlayAfterPopupOpens();
        return base.Show();
    }
}
