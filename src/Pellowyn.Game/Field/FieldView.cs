/*
 * Shows one stage and redraws its paths when they change. Initialize takes the view model,
 * subscribes to its events and builds the tiles and objects; until then the fields it sets are
 * null. After that, a path change runs HandlePathChanged, which clears the tiles no longer in use
 * and paints all paths anew, and a reminder of uncovered cells makes those tiles ping. Show and
 * Hide slide the whole board by its Transform.
 */
using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.Vibration;

namespace Pellowyn.Field;

/// <summary>Draws the board of one stage and keeps it in step with the paths; every rule is the view model's.</summary>
public sealed partial class FieldView : Component
{
    private const float SlideDuration = 0.5f;

    /// <summary>How far the board's centre slides past the edge of the screen, as a share of its width.</summary>
    private const float SlideClearance = 0.6f;

    /// <summary>
    /// Has no entry for a cell with an obstacle, so looking one up there throws.
    /// </summary>
    private readonly Dictionary<Int2, CellView> _cells = [];
    /// <summary>
    /// Both sets are refilled by ResetCells on each redraw. A bridge can be in both at once, with
    /// one path below and one above.
    /// </summary>
    private readonly HashSet<Int2> _groundInUse = [];
    private readonly HashSet<Int2> _decksInUse = [];
    private FieldViewModel _fieldViewModel = null!;
    private FieldHomes _homes = null!;
    private Stage _stage = null!;

    public required CurrentLevel CurrentLevel { private get; init; }

    public required PathEvents PathEvents { private get; init; }

    public required FieldEvents FieldEvents { private get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    public required IProvider<IPositionService> PositionProvider { private get; init; }

    public required IProvider<IPauseService> PauseProvider { private get; init; }

    public required IProvider<ICameraService> CameraProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IVibrationService> VibrationProvider { private get; init; }

    /// <summary>Its clip is the sound of a portal.</summary>
    public required AudioSource AudioSource { private get; init; }

    public required ITemplate<CellView> Template { private get; init; }

    /// <summary>The side of a cell, in world units.</summary>
    public required float CellSize { private get; init; }

    public required EmojiPool EmojiPool { private get; init; }

    public required AnimalSettings AnimalSettings { private get; init; }

    public FieldAnimals Animals { get; private set; } = null!;

    /// <summary>
    /// Half the board's width would only bring its edge to the screen's edge; the extra tenth is
    /// the gap. A screen 10 wide and a board 5 wide give 5 + 3 = 8, with the near edge at 5.5.
    /// </summary>
    private float OffScreenX => (CameraProvider.Get().GetWidth() / 2) + (SlideClearance * GetWidthInUnits());

    /// <summary>Builds the board; nothing else may be asked of the view before this.</summary>
    public void Initialize(FieldViewModel viewModel)
    {
        _fieldViewModel = viewModel;
        _stage = CurrentLevel.Stage;
        // The view model's constructor gives PathEvents this stream, so it has to run before
        // Initialize.
        PathEvents.PathsChanged.Subscribe(_ => HandlePathChanged()).AddTo(this);
        viewModel.UnusedCellsRemain.Subscribe(HandleRemainingCells).AddTo(this);

        // Comes first, since it shifts the Transform that homes and animals receive and makes the
        // tiles that later steps look up.
        GenerateCellsField();
        // CreateAnimals passes _homes on, and GenerateCollectables listens to Animals, so this
        // order matters.
        _homes = new FieldHomes(CurrentLevel, PathEvents, PositionProvider.Get(), Transform).AddTo(this);
        Animals = CreateAnimals().AddTo(this);
        GenerateObstacles();
        GenerateFences();
        GenerateBridges();
        GeneratePortals();
        GenerateCollectables();
    }

    /// <summary>The centre of a cell in world space, also where there is no tile.</summary>
    public Vector2 GetPosition(Int2 cell) => Transform.Position + GetLocalPosition(cell);

    public float GetWidthInUnits() => CellSize * _stage.Width;

    public float GetHeightInUnits() => CellSize * _stage.Height;

    /// <summary>Slides the board in from the right.</summary>
    public ValueTask Show()
    {
        // The board must stand in its final place when this is called, as that is where the slide
        // ends.
        var rest = Transform.Position;
        Transform.Position = rest with { X = OffScreenX };
        return Transform.MoveXTo(rest.X, SlideDuration).WaitAsync();
    }

    /// <summary>Slides the board out to the left.</summary>
    public ValueTask Hide() => Transform.MoveXTo(-OffScreenX, SlideDuration).WaitAsync();

    /// <summary>
    /// Puts the centre of the grid at the origin: at width 4 and cell size 1, columns 0 to 3 lie at
    /// -1.5, -0.5, 0.5 and 1.5.
    /// </summary>
    private Vector2 GetLocalPosition(Int2 cell) =>
        CellSize / 2 * new Vector2((2 * cell.X) + 1 - _stage.Width, (2 * cell.Y) + 1 - _stage.Height);

    private void HandlePathChanged()
    {
        ResetCells();
        foreach (var (animal, path) in _fieldViewModel.GetAllPaths())
        {
            for (var i = 0; i < path.Count; i++)
            {
                var previous = i > 0 ? _cells[path[i - 1]] : null;
                var next = i + 1 < path.Count ? _cells[path[i + 1]] : null;
                _cells[path[i]].Highlight(animal.Color, animal.TrackColor, previous, next);
            }
        }
    }

    private void ResetCells()
    {
        _groundInUse.Clear();
        _decksInUse.Clear();
        foreach (var (_, path) in _fieldViewModel.GetAllPaths())
        {
            for (var i = 0; i < path.Count; i++)
            {
                (_fieldViewModel.IsOnDeck(path, i) ? _decksInUse : _groundInUse).Add(path[i]);
            }
        }

        foreach (var (position, cell) in _cells)
        {
            // Ground and deck are judged apart, so a path that leaves the ground under a bridge
            // clears that level even while another still uses the deck.
            if (!_groundInUse.Contains(position))
            {
                cell.Reset();
            }

            if (!_decksInUse.Contains(position))
            {
                cell.Bridge?.ResetPath();
            }
        }
    }

    private void HandleRemainingCells(IReadOnlyList<Int2> cells)
    {
        // Uncovered cells have ground and no obstacle, so each has a tile.
        foreach (var cell in cells)
        {
            _cells[cell].Ping();
        }
    }
}
