/*
 * Builds the board of a stage and gives the rest of the game access to it. CreateField must run
 * first: it sets up the background, then the view model, then the view that is initialized with
 * it. Until then, members that need the model or the view throw, while GetViewModel and
 * GetFieldTransform return null.
 */
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Vibration;

namespace Pellowyn.Field;

/// <inheritdoc cref="IFieldService"/>
public sealed class FieldService(
    Camera camera,
    CurrentLevel currentLevel,
    PathEvents pathEvents,
    IInteractionService interactionService,
    ILoadingService loadingService,
    float unusedCellsDelay,
    ITemplate<FieldView> viewPrefab,
    int pathIntersectionThrottle,
    IVibrationService vibrationService,
    BackgroundConfig backgroundConfig) : Lifetime, IFieldService
{
    private FieldViewModel? _viewModel;
    private FieldView? _view;

    /// <summary>
    /// Empty until the first board exists and replaced with each new one, so read it again after
    /// CreateField.
    /// </summary>
    public IAsyncEnumerable<IReadOnlyList<Int2>> UnusedCellsRemain { get; private set; } =
        AsyncEnumerable.Empty<IReadOnlyList<Int2>>();

    private FieldViewModel ViewModel => _viewModel ?? throw new InvalidOperationException("No stage is being played.");

    public void CreateField()
    {
        backgroundConfig.GetBackground().GetBackgroundPrefab().Instantiate().Camera = camera;

        _viewModel = new FieldViewModel(
            camera, currentLevel, pathEvents, interactionService, unusedCellsDelay, pathIntersectionThrottle, vibrationService);
        // The model is tied to the loading service; once it is disposed, ViewModel throws again
        // and GetViewModel returns null.
        _viewModel.AddTo(loadingService).AddDisposeCallback(() => _viewModel = null);

        _view = viewPrefab.Instantiate();
        _view.Initialize(_viewModel);
        UnusedCellsRemain = _viewModel.UnusedCellsRemain;
    }

    public IDisposable SubscribeOnInteraction(IInteractionService interaction) => ViewModel.SubscribeOnInteraction(interaction);

    /// <summary>
    /// The view field is not cleared along with the model, so a destroyed view has to be recognised
    /// by IsAlive.
    /// </summary>
    public Transform? GetFieldTransform() => _view is { IsAlive: true } ? _view.Transform : null;

    public void ResetAnimalPath(Animal animal) => ViewModel.ResetAnimalPath(animal);

    public FieldViewModel? GetViewModel() => _viewModel;

    public FieldView GetView() => _view ?? throw new InvalidOperationException("No board has been built yet.");
}
