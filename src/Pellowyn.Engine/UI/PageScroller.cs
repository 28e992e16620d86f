using System.Numerics;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>A horizontal scroll view of pages as large as itself, which always comes to rest on a whole one.</summary>
public sealed class PageScroller : ScrollView
{
    /// <summary>Pixels a second above which letting go turns the page, however short the drag.</summary>
    private const float FlickSpeed = 500;

    private readonly List<SceneObject> _pages = [];
    private readonly List<Toggle> _dots = [];

    public PageScroller() => IsHorizontal = true;

    /// <summary>Raised when another page comes nearest the middle, with that page and the chosen one.</summary>
    public event Action<int, int>? PageChanged;

    /// <summary>The group whose child toggles, one a page, show the centred page and lead to theirs.</summary>
    public required ToggleGroup Pagination { get; init; }

    /// <summary>The page that is in the middle, at once, each time the scroller is switched on.</summary>
    public int OpensAt { get; set; }

    /// <summary>The page nearest the middle.</summary>
    public int NearestPage { get; private set; }

    /// <summary>The page the scroller rests on or is on its way to.</summary>
    public int ChosenPage { get; private set; }

    private float PageWidth => Transform.Size.X;

    /// <summary>Appends a page; the pagination's toggle of the same number, if it has one by now, becomes its dot.</summary>
    public T AddPage<T>(ITemplate<T> template)
        where T : class
    {
        var index = _pages.Count;
        var product = template.Instantiate(Content.SceneObject, _pages.Add);
        if (Pagination.SceneObject.FindAll<Toggle>().ElementAtOrDefault(index) is { } dot)
        {
            _dots.Add(dot);
            dot.Tapped += () => TurnTo(index);
        }

        Arrange();
        return product;
    }

    /// <summary>Slides to the page.</summary>
    public void TurnTo(int index)
    {
        ChosenPage = Clamp(index);
        Target = ChosenPage * PageWidth;
    }

    protected internal override void OnDragEnded()
    {
        base.OnDragEnded();
        var place = Offset / PageWidth;
        TurnTo((int)(Velocity switch
        {
            > FlickSpeed => MathF.Ceiling(place),
            < -FlickSpeed => MathF.Floor(place),
            _ => MathF.Round(place),
        }));
    }

    protected internal override void OnWheel(float notches)
    {
        // A wheel sends many notches for one push; the next page waits until this one has arrived.
        if (NearestPage == ChosenPage)
        {
            TurnTo(ChosenPage - Math.Sign(notches));
        }
    }

    protected override void OnEnabled()
    {
        Arrange();
        NearestPage = ChosenPage = Clamp(OpensAt);
        JumpTo(ChosenPage * PageWidth);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        for (var i = 0; i < _dots.Count; i++)
        {
            _dots[i].IsOn = i == NearestPage;
            _dots[i].IsInteractable = IsScrollable;
        }

        if (Clamp((int)MathF.Round(Offset / PageWidth)) is var nearest && nearest != NearestPage)
        {
            NearestPage = nearest;
            PageChanged?.Invoke(nearest, ChosenPage);
        }
    }

    private int Clamp(int index) => Math.Max(0, Math.Min(index, _pages.Count - 1));

    private void Arrange()
    {
        Content.Size = Transform.Size * new Vector2(_pages.Count, 1);
        for (var i = 0; i < _pages.Count; i++)
        {
            var page = _pages[i].Transform;
            page.AnchorMin = page.AnchorMax = new Vector2(0, 0.5f);
            page.Size = Transform.Size;
            page.AnchoredPosition = new Vector2((i + 0.5f) * PageWidth, 0);
        }
    }
}
