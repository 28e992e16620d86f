using Pellowyn.Engine.Async;

namespace Pellowyn.Engine.UI;

/// <summary>A control that publishes its clicks.</summary>
public sealed class Button : Control
{
    private readonly Broadcast<Unit> _clicks = new(keepsLatest: false);

    /// <summary>One value a click; a subscriber still busy with an earlier click misses it.</summary>
    public IAsyncEnumerable<Unit> Clicks => _clicks;

    /// <summary>Publishes a click as if the player had made it, interactable or not.</summary>
    public void Click() => _clicks.Publish(default);

    /// <summary>Ends at the next click.</summary>
    public async ValueTask WaitForClick(CancellationToken token = default) => await _clicks.FirstAsync(token);

    protected override void OnClick() => Click();
}
