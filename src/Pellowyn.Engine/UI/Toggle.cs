using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>A control that is on or off, alone or as one choice of a <see cref="ToggleGroup"/>.</summary>
public sealed class Toggle : Control
{
    private readonly Broadcast<bool> _changes = new(keepsLatest: true);

    /// <summary>The object that is shown exactly while the toggle is on.</summary>
    public SceneObject? OnLook
    {
        private get;
        init
        {
            field = value;
            value?.SetActive(IsOn);
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            OnLook?.SetActive(value);
            Group?.Follow(this);
            _changes.Publish(value);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            value?.Follow(this);
        }
    }

    /// <summary>The new state, each time it differs from the old.</summary>
    public IAsyncEnumerable<bool> Changes => _changes;

    protected override void OnClick() => IsOn = !IsOn || Group is { AllowsNone: false };
}
