using System.Globalization;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Outside.Looks;

namespace Pellowyn.LocalServices.Advertising;

/// <summary>Puts the house cards on screen in turn, one at a time, with the game silent and standing still behind.</summary>
internal sealed class CardStage
{
    private int _cardsShown;

    public bool IsTaken { get; private set; }

    /// <summary>Ends when the card has gone, and answers whether it ran its whole time.</summary>
    public async ValueTask<bool> Play(float seconds, bool isRewarded)
    {
        var cards = ServiceLooks.Current.Cards;
        var card = cards[_cardsShown++ % cards.Count].Instantiate();
        card.Close.SetActive(isRewarded);
        card.RewardHint.SetActive(isRewarded);
        IsTaken = Runtime.Current.Audio.IsMuted = true;
        var overlay = Overlay.Open(card, () => IsTaken = Runtime.Current.Audio.IsMuted = false, stopsGameTime: true);

        var watched = 0.0;
        while (overlay.IsRunning && watched < seconds)
        {
            card.Progress.FillAmount = (float)(watched / seconds);
            card.SecondsLeft.Text = Math.Ceiling(seconds - watched).ToString(CultureInfo.InvariantCulture);
            var before = Clock.RealTime;
            await Wait.NextFrame();
            // Time in the background is not time spent watching.
            watched += Math.Min(Clock.RealTime - before, Runtime.LongestFrame);
        }

        overlay.Close();
        return watched >= seconds;
    }
}
