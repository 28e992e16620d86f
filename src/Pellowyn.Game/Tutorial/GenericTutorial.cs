/*
 * Runs a hand that demonstrates paths on the field while the player draws. Run waits for SetView,
 * hooks up the events and starts CheckPath, which goes on after Run has returned. CheckPath picks
 * a species with ChoosePath and stays in Trace until OnPathCompleted stops the hand. The events
 * and the loop share _completedPath, which tells what is still to be shown, and _currentAnimal,
 * which tells whose path the hand is on. Passing the level or destroying the object cancels both
 * token sources.
 */
using Pellowyn.Abstract;
using Pellowyn.Analytics;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Extensions;
using Pellowyn.Field;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Tutorial.Abstract;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Tutorial;

/// <summary>Traces each scripted path with the hand, again and again, until the player has drawn it.</summary>
public sealed class GenericTutorial : TutorialBase
{
    /// <summary>
    /// Has a key for each scripted species. Both flags false means not drawn; done without correct
    /// means completed along other cells.
    /// </summary>
    private readonly Dictionary<Animal, (bool IsDone, bool IsCorrect)> _completedPath = [];
    private readonly CancellationTokenSource _cts = new();
    /// <summary>
    /// Ends a single trace, whereas _cts ends the whole loop. Trace is given this token alone and
    /// has no exit of its own, so Cancel has to cancel both.
    /// </summary>
    private CancellationTokenSource? _ctsInner;
    private TutorialView _view = null!;
    private Animal? _currentAnimal;

    /// <summary>The text for the whole stage; none hides the text block.</summary>
    public LocalizedString? LocalizedText { private get; init; }

    public required PathEvents PathEvents { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    /// <summary>Seconds before each choice of a species to point at.</summary>
    public required float Delay { private get; init; }

    /// <summary>Seconds without the hand between two traces.</summary>
    public required float RepeatDelay { private get; init; }

    /// <summary>Seconds that the hand rests at the end of a trace.</summary>
    public required float PointerWaitTime { private get; init; }

    /// <summary>Whether to say so when every scripted species is home but cells are still empty.</summary>
    public bool NotifyAllCells { private get; init; }

    public bool SendAnalytics { private get; init; }

    public bool DrawLine { private get; init; }

    /// <summary>Whether the hand goes on tracing a species whose path was completed along other cells.</summary>
    public bool PointerIgnoresWrongPath { private get; init; }

    public required IReadOnlyList<AnimalPath> Paths { private get; init; }

    public override void SetView(TutorialView view)
    {
        _view = view;
        view.SetText(LocalizedText);
    }

    public override async ValueTask Run()
    {
        await Wait.Until(() => _view is not null, _cts.Token);
        // Comes before the check for paths, so a stage without any still goes through Complete
        // when it is passed.
        LevelStateProvider.Get().State.When(LevelStatus.Passed).Take(1).Subscribe(Complete).AddTo(this);
        if (Paths.Count == 0)
        {
            return;
        }

        foreach (var path in Paths)
        {
            // A species listed twice in Paths would throw here. The keys must be in before the
            // subscriptions below, since IsScripted looks them up.
            _completedPath.Add(path.Animal, default);
        }

        // A redrawn path loses its earlier result, so the hand may come back to that species.
        PathEvents.AnimalPathChanged.Where(IsScripted).Subscribe(change => _completedPath[change.Animal] = default).AddTo(this);
        PathEvents.PathCompleted.Where(IsScripted).Subscribe(change => OnPathCompleted(change.Animal, change.Path)).AddTo(this);
        CheckPath(_cts.Token).Forget();
    }

    protected override void OnDestroyed() => Cancel();

    /// <summary>The strokes that draw a path: the finger is lifted at a portal and comes down again on its twin.</summary>
    private static List<List<Int2>> SplitAtPortals(IEnumerable<Int2> cells)
    {
        List<List<Int2>> strokes = [];
        foreach (var cell in cells)
        {
            // The first cell has no previous one and opens a stroke, as does a cell that is no
            // direct neighbour. For (0,0), (1,0), (4,0), (4,1) the squared steps are 1, 9 and 1,
            // which gives two strokes of two cells.
            if (strokes is not [.., [.., var previous]] || (cell - previous).LengthSquared > 1)
            {
                strokes.Add([]);
            }

            strokes[^1].Add(cell);
        }

        return strokes;
    }

    private bool IsScripted((Animal Animal, BuildingPath Path) change) => _completedPath.ContainsKey(change.Animal);

    private void OnPathCompleted(Animal animal, BuildingPath path)
    {
        // Has to come first, as StopPointer reads the result it stores.
        CheckCompletion(animal, path);
        StopPointer(animal);
    }

    private void CheckCompletion(Animal animal, BuildingPath path)
    {
        var isCorrect = path.IsSamePath(Paths.First(scripted => scripted.Animal == animal).Path);
        _completedPath[animal] = (IsDone: true, isCorrect);
        if (NotifyAllCells && _completedPath.Values.All(state => state.IsDone) && !LevelStateProvider.Get().AllCellsAreFilled())
        {
            _view.NotifyAllCells();
        }
    }

    private void StopPointer(Animal animal)
    {
        // A wrong path stops the hand too, unless PointerIgnoresWrongPath is set; the path of
        // another species leaves it alone.
        if (animal == _currentAnimal && (_completedPath[animal].IsCorrect || !PointerIgnoresWrongPath))
        {
            _view.HidePointer();
            _ctsInner?.Cancel();
        }
    }

    private async ValueTask CheckPath(CancellationToken token)
    {
        while (true)
        {
            await Wait.Seconds(Delay, token);
            if (ChoosePath() is { } path)
            {
                _ctsInner = new CancellationTokenSource();
                _currentAnimal = path.Animal;
                await Trace(path, _ctsInner.Token).Share().WaitAsync(token);
            }
            else
            {
                await Wait.NextFrame(token);
            }
        }
    }

    /// <summary>
    /// Undrawn species come first, in the order of Paths, then those drawn along other cells. With
    /// A drawn wrongly and B undrawn it gives B, and A once B is done. The cast lets the result be
    /// null when every path is correct.
    /// </summary>
    private AnimalPath? ChoosePath() =>
        Paths.Where(path => !_completedPath[path.Animal].IsDone)
            .Concat(Paths.Where(path => !_completedPath[path.Animal].IsCorrect))
            .Cast<AnimalPath?>()
            .FirstOrDefault();

    private async ValueTask Trace(AnimalPath path, CancellationToken token)
    {
        var strokes = SplitAtPortals(path.Path);
        while (true)
        {
            foreach (var stroke in strokes)
            {
                _view.GetPointerPositions(stroke, out var start, out var positions);
                await _view.MovePointer(start, positions, DrawLine, token);
                await Wait.Seconds(PointerWaitTime, token);
            }

            _view.HidePointer();
            await Wait.Seconds(RepeatDelay, token);
        }
    }

    private void Complete()
    {
        if (SendAnalytics)
        {
            AnalyticsController.Instance.TrackEvent(Constants.EventTutorCompleted);
        }

        _view.HidePointer();
        Cancel();
        SetActive(false);
    }

    private void Cancel()
    {
        // Runs twice when a completed tutorial is later destroyed; the second cancel has no
        // effect.
        _ctsInner?.Cancel();
        _cts.Cancel();
    }
}
