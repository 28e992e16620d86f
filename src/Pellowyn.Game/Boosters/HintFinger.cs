using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Field;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Boosters;

/// <summary>
/// The finger with which a hint draws one species' path. It is disposed and never lifted: a release next to the
/// last animal would complete the path by a shortcut.
/// </summary>
internal sealed class HintFinger : Lifetime
{
    private readonly LevelAnimal _animal;
    private readonly FieldViewModel _board;
    private readonly InteractionService _input;

    public HintFinger(LevelAnimal animal, IFieldService field, ILevelStateService levelState)
    {
        _animal = animal;
        _board = field.GetViewModel()!;
        _input = new InteractionService(new PositionPicker(), new CellHover(), levelState).AddTo(this);
        field.SubscribeOnInteraction(_input).AddTo(this);
    }

    /// <summary>Comes down on the section's first cell, with the path lying on the solution up to there.</summary>
    public void Press(HintSection section)
    {
        if (section.ContinuesPath)
        {
            _input.Picker.Pick(_animal.Solution[section.Start]);
            return;
        }

        // A touch keeps the part of a path that was drawn first, which is the wrong part of one drawn from the far end.
        _board.ResetAnimalPath(_animal.Animal);
        _input.Picker.Pick(_animal.Solution[0]);
        for (var i = 1; i <= section.Start; i++)
        {
            MoveOnto(_animal.Solution[i]);
        }
    }

    public void MoveOnto(Int2 cell)
    {
        // Cleared beforehand: the board delays a step onto another path, and on a slow frame the next step would drop it.
        if (!_board.TryGetBridge(cell, out _))
        {
            var inTheWay = _board.GetAllPaths().Where(entry => entry.Animal != _animal.Animal && entry.Path.Contains(cell));
            foreach (var (other, _) in inTheWay.ToList())
            {
                _board.ResetAnimalPath(other);
            }
        }

        _input.Hover.ChangePosition(cell);
    }
}
