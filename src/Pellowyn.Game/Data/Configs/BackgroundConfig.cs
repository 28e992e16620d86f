using Pellowyn.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.Save.Abstract;

namespace Pellowyn.Data.Configs;

/// <summary>The settings, which the levels take in turn.</summary>
public sealed class BackgroundConfig
{
    private const int DailyLevelsPerBackground = 2;

    public required CurrentLevel CurrentLevel { private get; init; }

    public required IReadOnlyList<LevelBackground> Backgrounds { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    /// <summary>The setting of the level in play.</summary>
    public LevelBackground GetBackground() =>
        GetByTurn(CurrentLevel.Index.Level / (CurrentLevel.Mode == LevelMode.Daily ? DailyLevelsPerBackground : 1));

    /// <summary>Puts the scenery of the level that was last played behind the menu.</summary>
    public void CreateMenuBackground() =>
        GetByTurn(SaveProvider.Get().Data.LastPlayedLevel).GetMenuBackgroundPrefab().Instantiate();

    private LevelBackground GetByTurn(int turn) => Backgrounds[Math.Max(turn, 0) % Backgrounds.Count];
}
