using Pellowyn.Content;
using Pellowyn.Engine;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime;
using Pellowyn.LocalServices;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Playtest.Inspection;
using Pellowyn.Save;
using Pellowyn.StageFormat;

namespace Pellowyn.Playtest;

/// <summary>The real game with its real content on a headless host, about to take its first step.</summary>
public sealed class HeadlessGame : HeadlessHost
{
    public HeadlessGame(HostOptions? options = null)
        : base(options)
    {
        try
        {
            Game = PellowynGame.Start(ContentFolder, StandIns.Services);
        }
        catch
        {
            Dispose();
            throw;
        }

        Board = new BoardPlayer(this);
    }

    public static string ContentFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public StandIns StandIns { get; } = new();

    public PellowynGame Game { get; }

    public BoardPlayer Board { get; }

    public Providers Providers => Game.Providers;

    public PlayerModel Player => Providers.Save.Get().Data;

    public CurrentLevel CurrentLevel => Game.Assets.CurrentLevel;

    public LevelStatus Status => Providers.LevelState.Get().State.Value;

    public string Scene => Runtime.World.SceneName;

    /// <summary>Whether an overlay, such as the loader, lies over the scene.</summary>
    public bool IsCovered => Providers.Overlay.Get().IsOverlayEnabled.Value;

    /// <summary>What a tap would reach now.</summary>
    public IReadOnlyList<ReachableButton> Buttons => ScreenReader.Buttons();

    /// <summary>The visible texts, without their tags.</summary>
    public IReadOnlyList<string> Texts => [.. ScreenReader.Labels().Select(label => label.PlainText)];

    private bool HasStartedUp => Scene is LoadingService.MetaSceneName or LoadingService.GameplaySceneName;

    /// <summary>The first active component of the type, if there is one.</summary>
    public T? Find<T>()
        where T : Component => Runtime.World.FindAll<T>().FirstOrDefault();

    public bool CanTap(string name) => Locate(name) is not null;

    /// <summary>Taps the first reachable button of that name, such as "PauseView/Resume" or just "Resume".</summary>
    public void Tap(string name) => Tap(Locate(name) ?? throw NoButton(name));

    /// <summary>Waits until the button can be reached and has come to rest, and taps it.</summary>
    public void TapWhenReady(string name, double seconds = 30)
    {
        const float Stillness = 3;
        ScreenPoint? last = null;
        WaitUntil(IsReady, seconds, $"the button {name}");
        Tap(name);

        bool IsReady()
        {
            (var before, last) = (last, Locate(name));
            return before is { } from && last is { } to && ScreenPoint.Distance(from, to) < Stillness;
        }
    }

    /// <summary>Loads a stage, given as JSON, in place of the first stage of level 1, and waits for its start.</summary>
    /// <param name="solved">Whether its stored solutions must pass it, as in the game's own stages.</param>
    public void LoadStage(string json, bool solved = true)
    {
        Game.Assets.ReplaceFirstStage(StageFile.Parse(json, "stage", solved));
        OpenStage(level: 1, stage: 1);
        CloseOutsideScreens();
    }

    /// <summary>Opens a chapter's stage, both counted from 1, from wherever the game is, and waits for its start.</summary>
    public void OpenStage(int level, int stage)
    {
        if (!HasStartedUp && !Player.AcceptedPolicy)
        {
            TapWhenReady("Accept");
        }

        WaitUntil(() => HasStartedUp, what: "the start-up to end");
        Providers.Pause.Get().Resume();
        Providers.Loading.Get().LoadStageByIndex(level - 1, stage - 1, isContinuation: false);
        WaitUntil(() => Status == LevelStatus.Started && !IsCovered, what: "the stage to start");
    }

    protected override void OnStepped() => StandIns.Notifications.DeliverDue();

    /// <summary>Presses the back key until no advertisement or review sheet, which outlast a scene, lies over the game.</summary>
    private void CloseOutsideScreens()
    {
        WaitUntil(IsClear, what: "what lies over the game to close");

        bool IsClear()
        {
            if (Find<Shield>() is null)
            {
                return true;
            }

            Back();
            return false;
        }
    }

    private static ScreenPoint? Locate(string name) => ScreenReader.Button(name)?.Position;

    private PlaytestException NoButton(string name) =>
        new($"No button {name} can be reached; there are: {string.Join(", ", Buttons.Select(button => button.Name))}.");
}
