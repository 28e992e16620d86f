using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Input.Abstract;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Field.Abstract;

/// <summary>The way to the board of the stage in play.</summary>
public interface IFieldService : ILifetime
{
    /// <inheritdoc cref="FieldViewModel.UnusedCellsRemain"/>
    IAsyncEnumerable<IReadOnlyList<Int2>> UnusedCellsRemain { get; }

    /// <summary>Builds the backdrop, the logic and the view of the current stage; once for each loaded scene.</summary>
    void CreateField();

    /// <inheritdoc cref="FieldViewModel.SubscribeOnInteraction"/>
    IDisposable SubscribeOnInteraction(IInteractionService interaction);

    /// <summary>None while no board is in the scene.</summary>
    Transform? GetFieldTransform();

    void ResetAnimalPath(Animal animal);

    /// <summary>None between a level reset and the next board.</summary>
    FieldViewModel? GetViewModel();

    /// <summary>The view built last, which may have been destroyed since.</summary>
    FieldView GetView();
}
