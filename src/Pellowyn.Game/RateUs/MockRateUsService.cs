using Pellowyn.Engine;
using Pellowyn.RateUs.Abstract;

namespace Pellowyn.RateUs;

/// <summary>A review flow for development, which only logs.</summary>
public sealed class MockRateUsService : IRateUsService
{
    public ValueTask PrepareReview() => ValueTask.CompletedTask;

    public ValueTask<string> LaunchReview()
    {
        Log.Info("Reviewed successfully");
        return new("");
    }

    public void Reset()
    {
    }

    public void Dispose()
    {
    }
}
