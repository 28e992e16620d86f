using Pellowyn.Engine.Scenes;

namespace Pellowyn.UI.Meta;

/// <summary>Copies of a template in a container, one for each item; they are kept and reused when the items change.</summary>
public sealed class TemplateList<T>(ITemplate<T> template, SceneObject container)
    where T : Component
{
    private readonly List<T> _copies = [];

    /// <summary>The copies that show an item, in the items' order.</summary>
    public IEnumerable<T> Shown => _copies.Where(copy => copy.SceneObject.IsActive);

    public void Display<TItem>(IReadOnlyList<TItem> items, Action<T, TItem> bind)
    {
        while (_copies.Count < items.Count)
        {
            _copies.Add(template.Instantiate(container));
        }

        foreach (var (index, copy) in _copies.Index())
        {
            copy.SetActive(index < items.Count);
            if (index < items.Count)
            {
                bind(copy, items[index]);
            }
        }
    }
}
