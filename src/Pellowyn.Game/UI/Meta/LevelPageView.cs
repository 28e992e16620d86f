using Pellowyn.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.UI;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>Base of the screens of level buttons, which take the main menu's place and lead back to it.</summary>
public abstract class LevelPageView : View
{
    private const float BounceDelay = 0.05f;

    public required TopBar Bar { protected get; init; }

    public override ValueTask Show()
    {
        SetActive(true);
        return base.Show();
    }

    public override ValueTask Hide()
    {
        SetActive(false);
        return base.Hide();
    }

    protected override void OnFirstFrame()
    {
        Bar.BackButton.SubscribeAfterSound(Back).AddTo(this);
        Bar.StarCount.Follow(Bar.SaveProvider.Get().Data.Stars);
    }

    protected override void OnFrame()
    {
        if (InputState.Current.IsBackHeld && Bar.BackButton.IsInteractable)
        {
            Back();
        }
    }

    /// <summary>Makes the buttons bounce in a moment, on the page that is in view by then.</summary>
    protected void BounceSoon(Func<ChapterView?> getPage) =>
        Wait.Seconds(BounceDelay, DestroyToken).Then(() => getPage()?.AnimateLevels()).Forget();

    private void Back()
    {
        Bar.UIProvider.Get().GetView<MainMenuView>()?.Show().Forget();
        Hide().Forget();
    }

    /// <summary>The way back and the player's stars.</summary>
    public sealed record TopBar(
        IProvider<IUIService> UIProvider, IProvider<ISaveService> SaveProvider, Button BackButton, Label StarCount);
}
