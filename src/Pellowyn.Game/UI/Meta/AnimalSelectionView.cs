using Pellowyn.Engine.UI;

namespace Pellowyn.UI.Meta;

/// <summary>The panel in which the player picks the skin to send to a fair.</summary>
public sealed class AnimalSelectionView : View
{
    public required ScrollView ScrollArea { private get; init; }

    public required TemplateList<AnimalSelectionEntry> AnimalList { get; init; }

    public void Initialize(AnimalSelectionViewModel viewModel)
    {
        AnimalList.Display(viewModel.Animals, (entry, candidate) => entry.Initialize(candidate));

        // The best candidates stand at the top.
        ScrollArea.JumpTo(0);
    }
}
