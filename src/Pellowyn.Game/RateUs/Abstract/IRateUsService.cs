namespace Pellowyn.RateUs.Abstract;

/// <summary>Opens the store's review sheet inside the game.</summary>
public interface IRateUsService : IDisposable
{
    /// <summary>Asks the store early, so that the sheet can open without a wait.</summary>
    ValueTask PrepareReview();

    /// <summary>Shows the sheet, and returns an empty text on success or else the name of the failure.</summary>
    ValueTask<string> LaunchReview();

    /// <summary>Cancels the waits in progress and keeps a prepared request.</summary>
    void Reset();
}
