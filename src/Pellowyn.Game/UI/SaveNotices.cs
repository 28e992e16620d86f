using Pellowyn.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI;

/// <summary>Tells the player once when saves begin to fail, and once when one is written again; it outlives the scenes.</summary>
public sealed class SaveNotices : Component
{
    private bool _toldFailing;

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    /// <summary>That the progress can't be saved now, and what is played may be lost.</summary>
    public required Notice Failing { private get; init; }

    /// <summary>That the progress is saved again.</summary>
    public required Notice Restored { private get; init; }

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();

        // From its present value on, for a save that failed before this was made.
        SaveProvider.Get().IsFailing.Subscribe(Tell).AddTo(this);
    }

    private void Tell(bool isFailing)
    {
        if (isFailing == _toldFailing)
        {
            return;
        }

        _toldFailing = isFailing;
        var (now, before) = isFailing ? (Failing, Restored) : (Restored, Failing);
        before.Hide();
        now.Display();
    }
}
