using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>A horizontal scroll view of panels as large as itself, which always comes to rest on a whole one.</summary>
public sealed class PageScroller : ScrollView
{
    /// <summary>Pixels a second above which letting go turns the page, however short the drag.</summary>
    private const float FlickSpeed = 500;

    private readonly List<SceneObject> _panels = [];
    private readonly List<Toggle> _dots = [];

    public PageScroller() => IsHorizontal = true;

    /// <summary>Raised when another panel comes nearest the middle, with that panel and the selected one.</summary>
    public event Action<int, int>? PanelCentered;

    /// <summary>The group whose child toggles, one a panel, show the centred panel and lead to theirs.</summary>
    public required ToggleGroup Pagination { get; init; }

    public IReadOnlyList<SceneObject> Panels => _panels;

    /// <summary>The panel that is in the middle, at once, each time the scroller is switched on.</summary>
    public int StartingPanel { get; set; }

    /// <summary>The panel nearest the middle.</summary>
    public int CenteredPanel { get; private set; }

    /// <summary>The panel the scroller rests on or is on its way to.</summary>
    public int SelectedPanel { get; private set; }

    private float PanelWidth => Transform.Size.X;

    /// <summary>Appends a panel; the pagination's toggle of the same number, if it has one by now, becomes its dot.</summary>
    public T AddToBack<T>(ITemplate<T> template)
        where T : class
    {
        var index = _panels.Count;
        var product = template.Instantiate(Content.SceneObject, _panels.Add);
        if (Pagination.SceneObject.FindAll<Toggle>().ElementAtOrDefault(index) is { } dot)
        {
            _dots.Add(dot);
            dot.Tapped += () => GoToPanel(index);
        }

        Arrange();
        return product;
    }

    /// <summary>Slides to the panel.</summary>
    public void GoToPanel(int index)
    {
        SelectedPanel = Clamp(index);
        Target = SelectedPanel * PanelWidth;
    }

    protected internal override void OnDragEnded()
    {
        base.OnDragEnded();
        var place = Offset / PanelWidth;
        GoToPanel((int)(Velocity > FlickSpeed ? MathF.Ceiling(place) : Velocity < -FlickSpeed ? MathF.Floor(place) : MathF.Round(place)));
    }

    protected internal override void OnWheel(float notches)
    {
        // A wheel sends many notches for one push; the next page waits until this one has arrived.
        if (CenteredPanel == SelectedPanel)
        {
            GoToPanel(SelectedPanel - Math.Sign(notches));
        }
    }

    protected override void OnEnabled()
    {
        Arrange();
        CenteredPanel = SelectedPanel = Clamp(StartingPanel);
        JumpTo(SelectedPanel * PanelWidth);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        for (var i = 0; i < _dots.Count; i++)
        {
            _dots[i].IsOn = i == CenteredPanel;
            _dots[i].IsInteractable = IsScrollable;
        }

        if (Clamp((int)MathF.Round(Offset / PanelWidth)) is var nearest && nearest != CenteredPanel)
        {
            CenteredPanel = nearest;
            PanelCentered?.Invoke(nearest, SelectedPanel);
        }
    }

    private int Clamp(int index) => Math.Max(0, Math.Min(index, _panels.Count - 1));

    private void Arrange()
    {
        Content.Size = Transform.Size * new Vector2(_panels.Count, 1);
        for (var i = 0; i < _panels.Count; i++)
        {
            var panel = _panels[i].Transform;
            panel.AnchorMin = panel.AnchorMax = new Vector2(0, 0.5f);
            panel.Size = Transform.Size;
            panel.AnchoredPosition = new Vector2((i + 0.5f) * PanelWidth, 0);
        }
    }
}
