using Pellowyn.Abstract;
using Pellowyn.Ads;
using Pellowyn.Ads.Abstract;
using Pellowyn.Audio;
using Pellowyn.Audio.Abstract;
using Pellowyn.Boosters;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Challenge;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Content.Core;
using Pellowyn.Content.Field;
using Pellowyn.Content.GameRuntime;
using Pellowyn.Content.Kit;
using Pellowyn.Content.UI.Meta;
using Pellowyn.Content.UI.Overlays;
using Pellowyn.Field;
using Pellowyn.Field.Abstract;
using Pellowyn.Gacha;
using Pellowyn.Gacha.Abstract;
using Pellowyn.GameResources;
using Pellowyn.GameResources.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input;
using Pellowyn.Input.Abstract;
using Pellowyn.LevelTimer;
using Pellowyn.LevelTimer.Abstract;
using Pellowyn.Localization;
using Pellowyn.Localization.Abstract;
using Pellowyn.Outside;
using Pellowyn.PlatformProviders;
using Pellowyn.RateUs.Abstract;
using Pellowyn.Save;
using Pellowyn.Save.Abstract;
using Pellowyn.Stars;
using Pellowyn.Stars.Abstract;
using Pellowyn.TimeUtil.Abstract;
using Pellowyn.Tutorial;
using Pellowyn.UI;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Overlays;
using Pellowyn.UI.Overlays.Abstract;
using Pellowyn.UI.Victory;
using Pellowyn.Vibration;

namespace Pellowyn.Content;

/// <summary>The provider of every service, and what each is given.</summary>
/// <remarks>A provider is made only when its service is first asked for, so they may name each other in any order.</remarks>
public sealed class Providers(PellowynGame game, OutsideServices outside)
{
    public IProvider<ISaveService> Save => field ??= Defer(() => new SaveProvider
    {
        LevelsConfig = Assets.Levels,
        AnimalConfig = Assets.Species.Config,
        GachaConfig = Assets.Gacha,
        VibrationProvider = Vibration,
    });

    public IProvider<ITimeService> Time => field ??= Defer(() => new TimeUtil.TimeProvider
    {
        SaveProvider = Save,
        PauseProvider = Pause,
        SessionBreakTime = Assets.Settings.SessionBreakMinutes,
    });

    public IProvider<IAudioService> Audio => field ??= Defer(() => new AudioProvider { ControllerPrefab = Templates.Core.Audio });

    public IProvider<IPauseService> Pause => field ??= Defer(() => new PauseProvider { ControllerPrefab = Templates.Core.Pause });

    public IProvider<ICameraService> Camera => field ??= Defer(() => new CameraProvider { Prefab = Templates.Core.Camera });

    public IProvider<IFontLocalizationService> FontLocalization => field ??= Defer(() => new FontLocalizationProvider
    {
        DefaultFont = Media.Current.DefaultFont,

        // In every language, because the language list shows each name in its own script.
        DefaultFallbacks = [Media.Current.JapaneseFont],
        LocaleFonts = [new LocaleFont("ja", Media.Current.JapaneseFont)],
    });

    public IProvider<IUIService> UI => field ??= Defer(() => new UIProvider
    {
        CameraProvider = Camera,
        Canvas = CanvasTemplates.InterfaceCanvas,
        Prefabs = Templates.Views,
    });

    public IProvider<IOverlayService> Overlay => field ??= Defer(() => new OverlayProvider
    {
        LoadingProvider = Loading,
        CameraProvider = Camera,
        BackgroundOverlayCanvas = CanvasTemplates.ShadeCanvas,
        UIOverlayCanvas = CanvasTemplates.OverlayCanvas,
        BackgroundOverlay = BackgroundOverlayTemplate.Create(),
        LoaderOverlay = new LoaderOverlayTemplate(Templates.Figures).Loader,
    });

    public IProvider<ILoadingService> Loading => field ??= Defer(() => new LoadingProvider
    {
        Levels = Assets.Levels,
        CurrentLevel = Assets.CurrentLevel,
        BackgroundConfig = Assets.Backgrounds,
        SaveProvider = Save,
        UIProvider = UI,
        CameraProvider = Camera,
        LevelStateProvider = LevelState,
        OverlayProvider = Overlay,
        DailyProvider = Daily,
        GameResourceProvider = GameResources,
        Comic = ComicTemplate.Create(),
    });

    public IProvider<ILevelStateService> LevelState => field ??= Defer(() => new LevelStateProvider
    {
        CurrentLevel = Assets.CurrentLevel,
        RateUsConfig = Assets.Settings.RateUs,
        PathEvents = Assets.PathEvents,
        FieldProvider = Field,
        StageScene = CreateStageScene(),
        LoadingProvider = Loading,
        TimeProvider = Time,
        SaveProvider = Save,
        BoosterProvider = Boosters,
    });

    public IProvider<IInteractionService> Interaction =>
        field ??= Defer(() => new InteractionProvider { LevelStateProvider = LevelState });

    public IProvider<IFieldService> Field => field ??= Defer(() => new FieldProvider
    {
        CurrentLevel = Assets.CurrentLevel,
        PathEvents = Assets.PathEvents,
        InteractionProvider = Interaction,
        LoadingProvider = Loading,
        CameraProvider = Camera,
        VibrationProvider = Vibration,
        UnusedCellsDelay = Assets.Board.UnusedCellsReminder,
        ViewPrefab = FieldTemplate.Create(Assets, this),
        // The board's rules wait for whole milliseconds.
        PathIntersectionThrottleMs = (int)MathF.Round(Assets.Board.CrossingDelay * 1000),
        BackgroundConfig = Assets.Backgrounds,
    });

    public IProvider<IPositionService> Position => field ??= Defer(() => new PositionProvider { FieldProvider = Field });

    public IProvider<ILevelTimerService> LevelTimer => field ??= Defer(() => new LevelTimerProvider
    {
        Level = Assets.CurrentLevel,
        LevelStateProvider = LevelState,
        LoadingProvider = Loading,
        PauseProvider = Pause,
        BoostersProvider = Boosters,
        TimeRushProvider = TimeRush,
    });

    public IProvider<IBoostersService> Boosters => field ??= Defer(() => new BoostersProvider
    {
        Boosters =
        [
            DefineBooster(BoosterType.Hint, Templates.Level.CreateHint()),
            DefineBooster(BoosterType.AddTime, Templates.Level.CreateAddTime()),
            DefineBooster(BoosterType.Recover, Templates.Level.CreateRecovery()),
        ],
        CurrentLevel = Assets.CurrentLevel,
        LoadingProvider = Loading,
        PauseProvider = Pause,
        SaveProvider = Save,
        LevelStateProvider = LevelState,
    });

    public IProvider<IGameResourceService> GameResources => field ??= Defer(() => new GameResourceProvider
    {
        Star = Assets.Resources.Star,
        GoldKey = Assets.Resources.GoldKey,
        SilverKey = Assets.Resources.SilverKey,
        BoosterHint = Assets.Resources.BoosterHint,
        BoosterAddTime = Assets.Resources.BoosterAddTime,
        BoosterRecovery = Assets.Resources.BoosterRecovery,
        TimeRushTry = Assets.Resources.TimeRushTry,
    });

    public IProvider<IStarsService> Stars => field ??= Defer(() => new StarsProvider
    {
        ChestConfig = Assets.Chests,
        CurrentLevel = Assets.CurrentLevel,
        SaveProvider = Save,
        LevelStateProvider = LevelState,
    });

    public IProvider<IGachaService> Gacha =>
        field ??= Defer(() => new GachaProvider { GachaConfig = Assets.Gacha, SaveProvider = Save });

    public IProvider<IDailyService> Daily => field ??= Defer(() => new DailyProvider
    {
        DailyConfig = Assets.Daily,
        AnimalsConfig = Assets.Species.Config,
        FoodConfig = Assets.FieldKinds.Food,
        LevelsConfig = Assets.Levels,
        SaveProvider = Save,
    });

    public IProvider<ITimeRushService> TimeRush => field ??= Defer(() => new TimeRushProvider
    {
        TimeRushConfig = Assets.TimeRush,
        CurrentLevel = Assets.CurrentLevel,
        LoadingProvider = Loading,
        LevelStateProvider = LevelState,
        LevelTimerProvider = LevelTimer,
        SaveProvider = Save,
        AdsProvider = Ads,
    });

    public IProvider<IFairService> Fairs => field ??= Defer(() => new FairProvider
    {
        FairConfig = Assets.Fairs,
        AnimalConfig = Assets.Species.Config,
        SaveProvider = Save,
        AdsProvider = Ads,
        FairTutorial = FairsTemplate.TutorialName,
        FixedFair = Assets.TutorialFair,
    });

    public IProvider<IAdsService> Ads => field ??= Defer(() => new AdsProvider
    {
        AdsConfig = Assets.Ads,
        FieldEvents = Assets.FieldEvents,
        CurrentLevel = Assets.CurrentLevel,
        StateProvider = LevelState,
        UIProvider = UI,
        SaveProvider = Save,
        Mediation = outside.Ads,
    });

    public IProvider<IVibrationService> Vibration { get; } = new VibrationProvider { Vibrator = outside.Vibrator };

    public IProvider<IRateUsService> RateUs { get; } = new RateUsProvider { Store = outside.Review };

    private Assets Assets => game.Assets;

    private Templates Templates => game.Templates;

    private static DeferredProvider<T> Defer<T>(Func<IProvider<T>> create) => new(create);

    private StageScene CreateStageScene() => new()
    {
        CurrentLevel = Assets.CurrentLevel,
        BackgroundConfig = Assets.Backgrounds,
        FieldEvents = Assets.FieldEvents,
        FieldProvider = Field,
        CameraProvider = Camera,
        LoadingProvider = Loading,
        UIProvider = UI,
        TutorialProvider = new TutorialProvider { CurrentLevel = Assets.CurrentLevel, SaveProvider = Save, UIProvider = UI },
        Victory = CreateVictoryFactory(),
    };

    private VictoryFactory CreateVictoryFactory() => new()
    {
        CurrentLevel = Assets.CurrentLevel,
        LevelsConfig = Assets.Levels,
        RateUsConfig = Assets.Settings.RateUs,
        UIProvider = UI,
        StarsProvider = Stars,
        LevelStateProvider = LevelState,
        SaveProvider = Save,
        DailyProvider = Daily,
        TimeRushProvider = TimeRush,
        RateUsProvider = RateUs,
        GameResourceProvider = GameResources,
    };

    private BoostersProvider.BoosterDefinition DefineBooster(BoosterType type, Booster effect) =>
        new(type, effect, Assets.Boosters.InitialAmounts[type]);

    private sealed class DeferredProvider<T>(Func<IProvider<T>> create) : IProvider<T>
    {
        private IProvider<T>? _provider;

        public T Get() => (_provider ??= create()).Get();
    }
}
