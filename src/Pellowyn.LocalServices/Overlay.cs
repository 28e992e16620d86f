using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Scenes;
using Pellowyn.Outside.Looks;

namespace Pellowyn.LocalServices;

/// <summary>Holds a sheet over the game, across scene loads and with all input to itself, until it is closed.</summary>
internal sealed class Overlay : Component
{
    private readonly SheetLook _look;
    private readonly Shield _shield;
    private readonly Action _closed;

    private Overlay(SheetLook look, Shield shield, Action closed) => (_look, _shield, _closed) = (look, shield, closed);

    /// <summary>Takes charge of a sheet; its close button and the back key close it while that button is shown.</summary>
    public static Overlay Open(SheetLook look, Action closed, bool stopsGameTime = false)
    {
        var root = look.SceneObject;
        root.KeepAcrossScenes();
        return root.Add(new Overlay(look, root.Add(new Shield { StopsGameTime = stopsGameTime }), closed));
    }

    public void Close()
    {
        if (SceneObject.IsActive)
        {
            SetActive(false);
            SceneObject.Destroy();
            _closed();
        }
    }

    protected override void OnCreated() => _look.Close.WaitForClick(DestroyToken).Then(Close).Forget();

    protected override void OnFrame()
    {
        if (_shield.IsBackHeld && _look.Close.AcceptsClicks)
        {
            Close();
        }
    }
}
