/*
 * Instantiates an animal on each start cell of the stage and keeps it in a dictionary by that
 * cell, through which both the drawing and the run home find it. While the player draws, an
 * appended cell that holds an animal makes it ping and its species' home answer. Once the level is
 * passed, GoHome splits each species' path into one route per animal, plays the routes as a single
 * sequence and then signals the end through FieldEvents. Pausing acts on that sequence, which is
 * null until the run begins.
 */
using System.Numerics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.Vibration;

namespace Pellowyn.Field;

/// <summary>Places the animals of a stage, lets them answer the player's drawing and runs them home when it is passed.</summary>
public sealed class FieldAnimals : Lifetime
{
    private readonly Stage _stage;
    private readonly IPositionService _positionService;
    private readonly IVibrationService _vibrationService;
    private readonly EmojiPool _emojiPool;
    private readonly FieldViewModel _fieldViewModel;
    private readonly Transform _parentTransform;
    private readonly FieldHomes _fieldHomes;
    private readonly AnimalSettings _settings;
    private readonly float _moveDuration;
    private readonly AudioSource _audioSource;
    private readonly Dictionary<Int2, AnimalView> _animals = [];
    private readonly TaskSubject _runningComplete = new();
    private readonly TaskSubject<(AnimalView, Int2)> _reachedCell = new();
    private Sequence? _runSequence;

    public FieldAnimals(
        CurrentLevel currentLevel,
        PathEvents pathEvents,
        FieldEvents fieldEvents,
        ILevelStateService levelStateService,
        IPositionService positionService,
        IPauseService pauseService,
        EmojiPool emojiPool,
        FieldViewModel fieldViewModel,
        Transform parentTransform,
        FieldHomes fieldHomes,
        AnimalSettings settings,
        float cellSize,
        AudioSource audioSource,
        ISaveService saveService,
        IVibrationService vibrationService)
    {
        _stage = currentLevel.Stage;
        _positionService = positionService;
        _vibrationService = vibrationService;
        _emojiPool = emojiPool;
        _fieldViewModel = fieldViewModel;
        _parentTransform = parentTransform;
        _fieldHomes = fieldHomes;
        _settings = settings;
        // Seconds per cell: with cells 2 units wide and a speed of 4 units a second, 0.5.
        _moveDuration = cellSize / settings.AnimalMoveSpeed;
        _audioSource = audioSource;

        fieldEvents.SetEvents(_runningComplete);
        pathEvents.CellAddedToPath.Subscribe(Ping).AddTo(this);
        levelStateService.State.When(LevelStatus.Passed).Subscribe(() => GoHome().Forget()).AddTo(this);
        pauseService.IsGamePaused
            .DoWhenTrue(() => _runSequence?.Pause())
            .DoWhenFalse(() => _runSequence?.Play())
            .Subscribe()
            .AddTo(this);
        SpawnAnimals(saveService);
    }

    /// <summary>Each step, or jump through a portal, that an animal completes on its way home.</summary>
    public IAsyncEnumerable<(AnimalView Animal, Int2 Cell)> ReachedCell => _reachedCell;

    /// <summary>Hurries the rest of the run.</summary>
    public void SpeedUp()
    {
        _runSequence?.TimeScale = _settings.SpeedUpRate;
        // Animals that have reached home are destroyed but keep their entry in the dictionary, so
        // they must be filtered out.
        foreach (var animal in _animals.Values.Where(animal => animal.IsAlive))
        {
            animal.SetSpeed(_settings.SpeedUpRate);
        }
    }

    private void SpawnAnimals(ISaveService saveService)
    {
        foreach (var species in _stage.Animals)
        {
            var skin = saveService.Data.GetWornSkin(species.Animal);
            foreach (var cell in species.AnimalPositions)
            {
                var animal = skin.AnimalPrefab.Instantiate(_parentTransform.SceneObject);
                animal.Transform.Position = _positionService.GetPosition(cell) + new Vector2(0, _settings.AnimalVerticalOffset);
                animal.SetRandomAnimationOffset();
                _animals.Add(cell, animal);

                var toHome = species.HomePosition - cell;
                // From (2, 5) to a home at (5, 1) the direction is (3, -4). To a home at (2, 1) it
                // is (0, -4), which favours neither side, so a coin toss picks (-1, 0) or (1, 0).
                animal.LookInDirection(Int2.Zero, toHome.X != 0 ? toHome : new Int2(Dice.Range(0f, 1f) < 0.5f ? -1 : 1, 0));
            }
        }
    }

    private void Ping(CellAddedEventArgs added)
    {
        if (_animals.TryGetValue(added.CellPosition, out var animal))
        {
            ShowEmotion(animal);
            animal.Ping();
            // Covers steps onto an animal's cell; FieldHomes itself handles those onto the home's
            // own cell.
            var home = _fieldHomes.GetHome(animal.Animal);
            home?.PlayAnimalSound();
            home?.Answer(added);
        }
    }

    private async ValueTask GoHome()
    {
        // GetPaths reads the first cell of each path, so the run is skipped if any species has
        // none. The end is signalled either way, so that listeners are not left waiting.
        if (_fieldViewModel.GetAllPaths().All(entry => entry.Path.Count > 0))
        {
            await HandleGoingHome();
        }

        _runningComplete.OnNext();
    }

    private ValueTask HandleGoingHome()
    {
        foreach (var animal in _animals.Values)
        {
            animal.StartRunning();
            animal.ResetSize().Forget();
        }

        DisplayEmotions();
        Every.Seconds(_settings.EmojiCooldown).Subscribe(_ => DisplayEmotions()).AddTo(this);

        _runSequence = new Sequence(_parentTransform.SceneObject);
        foreach (var species in _stage.Animals)
        {
            var routes = GetPaths(species);
            // The animal with the most cells to go counts as the last one home and triggers the
            // final animation; on a tie, the first one listed does.
            var longest = routes.MaxBy(route => route.Cells.Count);
            foreach (var route in routes)
            {
                _runSequence.Join(MoveAlongPath(route.Start, route.Cells, isLastAnimal: route == longest));
            }
        }

        return _runSequence.WaitAsync(GetLifetimeToken());
    }

    /// <summary>For each animal of a species, the cells of the path from the next one to the home.</summary>
    private List<(Int2 Start, List<Int2> Cells)> GetPaths(LevelAnimal species)
    {
        // A copy, so that turning it round to end at the home leaves the drawn path as it is.
        var path = _fieldViewModel.GetCurrentAnimalPath(species.Animal).ToList();
        if (path[0] == species.HomePosition)
        {
            path.Reverse();
        }

        // On a path A, x, B, home with animals at A and B, A gets x, B, home and B gets just home.
        // The start is left out because the animal already stands there.
        return [.. species.AnimalPositions.Select(start => (start, path[(path.IndexOf(start) + 1)..]))];
    }

    private Sequence MoveAlongPath(Int2 start, List<Int2> route, bool isLastAnimal)
    {
        var animal = _animals[start];
        var animation = new RouteAnimation(animal, _fieldViewModel, _positionService, _settings, _moveDuration)
        {
            OnReachedCell = cell => _reachedCell.OnNext((animal, cell)),
            OnEnteredPortal = () => PlayTeleportationSound().Forget(),
        };
        // The home reacts first, because its callback still reads the species from the animal,
        // which is destroyed in the next step.
        return animation.MoveAlongPath(start, route)
            .Append(() => PlayHomeReachAnimation(animal.Animal, isLastAnimal))
            .Append(animal.SceneObject.Destroy)
            .Append(_vibrationService.VibrateMedium);
    }

    private void PlayHomeReachAnimation(Animal species, bool isLast)
    {
        var home = _fieldHomes.GetHome(species);
        if (isLast)
        {
            home?.PlayFinalReachAnimation();
        }
        else
        {
            home?.PlayReachAnimation();
        }
    }

    private async ValueTask PlayTeleportationSound()
    {
        // The animals share one source, so a portal entered while the sound is playing does not
        // restart it.
        if (_audioSource is { IsPlaying: false, Clip: { } clip })
        {
            _audioSource.Play();
            await Wait.Seconds(clip.Length, GetLifetimeToken());
            _audioSource.Stop();
        }
    }

    /// <summary>Has half of the animals, picked at random, show an emoji shortly.</summary>
    private void DisplayEmotions()
    {
        var candidates = _animals.Values.ToList();
        // Rounds up: 5 animals give 3 picks, 4 give 2, and a lone animal is still picked.
        for (var remaining = (candidates.Count + 1) / 2; remaining > 0; remaining--)
        {
            var animal = candidates.TakeRandom();
            ShowEmotionAfter(Dice.Range(_settings.EmojiDelayRange.Min, _settings.EmojiDelayRange.Max), animal).Forget();
        }
    }

    private async ValueTask ShowEmotionAfter(float delay, AnimalView animal)
    {
        // Tied to the animal's life, not the board's, since it may reach home and be destroyed
        // during the delay.
        await Wait.Seconds(delay, animal.DestroyToken);
        ShowEmotion(animal);
    }

    private void ShowEmotion(AnimalView animal)
    {
        if (!animal.HasEmoji())
        {
            animal.SetEmoji(_emojiPool.GetRandomEmoji());
        }
    }
}
