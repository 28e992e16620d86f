using Pellowyn.Cheats;
using Pellowyn.Content.Core;
using Pellowyn.Content.Kit;
using Pellowyn.Content.Outside;
using Pellowyn.Content.UI;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime;
using Pellowyn.Localization;
using Pellowyn.Outside;
using Pellowyn.Outside.Debugging;

namespace Pellowyn.Content;

/// <summary>The composition root: one run's data, services and templates, which reach each other through this object.</summary>
public sealed class PellowynGame
{
    private const string BootSceneName = "Boot";

    private PellowynGame(string contentFolder, OutsideServices services)
    {
        Media.Load(contentFolder);
        Providers = new Providers(this, services);
        Runtime.Current.Share(new Localizer(
            StringFiles.Load(contentFolder),
            [new SavedLanguageSelector { SaveProvider = Providers.Save }, new SystemLanguage()]));
        Templates = new Templates(this);
        Assets = new Assets(contentFolder, Providers, Templates);
    }

    public Assets Assets { get; }

    public Providers Providers { get; }

    public Templates Templates { get; }

    /// <summary>Reads the content and sets the game up on the calling thread's run; it begins with the next step.</summary>
    /// <exception cref="ContentException">A content file is missing or broken.</exception>
    public static PellowynGame Start(string contentFolder, OutsideServices services)
    {
        var game = new PellowynGame(contentFolder, services);
        var music = SceneMusic.Create();
        var world = Runtime.Current.World;
        world.DefineScene(BootSceneName, () => game.Boot(services));
        world.DefineScene(LoadingService.MetaSceneName, () => music.Play("music/menu"));
        world.DefineScene(LoadingService.GameplaySceneName, () => music.Play("music/board"));
        world.LoadScene(BootSceneName);
        return game;
    }

    /// <summary>Reads every picture, sound and rig, so that a bad one stops the start and not a screen an hour later.</summary>
    /// <remarks>Not part of <see cref="Start"/>, because tests start hundreds of runs on the same content.</remarks>
    /// <exception cref="ContentException">A file is missing or broken.</exception>
    public void CheckMedia()
    {
        foreach (var picture in Assets.MediaList.Pictures)
        {
            Media.Sprite(picture);
        }

        foreach (var sound in Assets.MediaList.Sounds)
        {
            Media.Clip(sound);
        }

        Templates.Figures.CheckRigs(Assets.Species.Skins);
    }

    private void Boot(OutsideServices services)
    {
        PlatformObjects.Create(services, Providers.Save, Providers.Time);
        Templates.Core.Loader.Instantiate();
        SaveNoticesTemplate.Create(Providers.Save).Instantiate();
        CreateCheats(services.Console).KeepAcrossScenes();
    }

    private SceneObject CreateCheats(IDebugConsole console) => SceneObject.Create("Cheats").Add(new CheatInitializer
    {
        Console = console,
        LevelsConfig = Assets.Levels,
        LevelStateProvider = Providers.LevelState,
        LoadingProvider = Providers.Loading,
        SaveProvider = Providers.Save,
        BoosterProvider = Providers.Boosters,
    }).SceneObject;
}
