/*
 * Drives the game with weighted random inputs, drawn from the one Random it is given, so an added
 * or reordered draw changes what a seed plays. Play is the loop: ChooseInput picks an action, the
 * action notes and performs itself, Hesitate lets frames pass, ProveWayOut now and then shows that
 * the player isn't stuck, and Invariants.Check ends the round. The tap counts steer ChooseButton
 * towards neglected kinds and, with the passed modes, make up Reached. The noted inputs are kept
 * for the report of a failure.
 */
using Pellowyn.Engine;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Playtest.Inspection;
using Pellowyn.Tests.Game;
using Pellowyn.Tests.Game.UI.Gameplay;

namespace Pellowyn.Tests.WholeGame;

/// <summary>Careless hands: seeded random input of every kind, at any moment, with the invariants checked after each.</summary>
internal sealed class Monkey(Installation installation, Random random)
{
    private const int RememberedInputs = 40;
    private const int InputsBetweenProofs = 60;
    private const int InputsBetweenDrawings = 200;
    /// <summary>
    /// Both are in frames: Pounce looks again every 6 and gives up after 240, which is 40 steps.
    /// </summary>
    private const int LongestLurk = 240;
    private const int LurkStep = 6;
    private const long SecondFinger = 1;

    /// <summary>
    /// Fragments looked for anywhere in a button's kind; each one found lowers its weight in
    /// Appeal.
    /// </summary>
    private static readonly string[] Exits = ["/Later", "/Home", "/Levels", "/Pause", "Tab"];
    private static readonly string[] Typings =
        ["moo", "<color=#f00>{0}", "\"\\\n", "ねこ🐑", $"{InputState.Erase}", new('w', 700)];

    private readonly Queue<string> _lastInputs = [];
    private readonly Dictionary<string, int> _taps = [];
    private readonly HashSet<LevelMode> _passedModes = [];

    /// <summary>The latest inputs, the oldest first.</summary>
    public IEnumerable<string> LastInputs => _lastInputs;

    /// <summary>The kinds of button that were tapped, and the modes in which a stage was passed.</summary>
    public IEnumerable<string> Reached => _taps.Keys.Concat(_passedModes.Select(mode => $"{mode} stage"));

    /// <summary>
    /// Read anew at each use, because a restart replaces the game; a reference kept across one
    /// would point to a disposed game.
    /// </summary>
    private HeadlessGame Game => installation.Game;

    /// <summary>
    /// Lazy: each enumeration searches the world again, which Pounce relies on to notice newcomers.
    /// </summary>
    private IEnumerable<Control> LiveControls => Game.Runtime.World.FindAll<Control>().Where(control => control.AcceptsClicks);

    private bool CanDraw => Game.IsInPlay && Game.Board.IsUnlocked;

    public void Play(int inputs)
    {
        Game.Step();
        for (var i = 1; i <= inputs; i++)
        {
            // The first call picks the action and the second performs it.
            ChooseInput()();
            // An input may quit the game, so a new run has to take its place before any more input
            // is sent.
            if (Game.Device.HasQuit)
            {
                Restart();
            }

            Hesitate();
            // The last round counts too, so a run that gets to its end has proved the way out at
            // least once.
            if (OneIn(InputsBetweenProofs) || i == inputs)
            {
                ProveWayOut();
            }

            if (OneIn(InputsBetweenDrawings))
            {
                Game.Draw();
            }

            if (Game.Status == LevelStatus.Passed)
            {
                _passedModes.Add(Game.CurrentLevel.Mode);
            }

            Invariants.Check(Game);
        }
    }

    /// <summary>
    /// Weights are relative and the table is rebuilt for each input; a weight of 0 rules an action
    /// out. With nothing to draw, type or celebrate they add up to 90.4, so TapButton comes about
    /// one time in three and Restart one in 300. After a passed stage, Pounce and Watch together
    /// take 150 of 234.4.
    /// </summary>
    private Action ChooseInput() => Weighted<Action>(
    [
        (TapButton, 30), (TapTwice, 10), (TapTwoButtons, 10), (TapAnywhere, 8), (HoldThroughInterruption, 8),
        (Pounce, Game.Status is LevelStatus.Passed ? 60 : 4), (Watch, Game.Status is LevelStatus.Passed ? 90 : 2),
        (Swipe, 5), (TurnWheel, 2), (Type, Game.Runtime.Input.WantsText ? 30 : 0.5), (Back, 5),
        (Scribble, CanDraw ? 25 : 0), (Solve, CanDraw ? 60 : 0),
        (Doze, CanDraw && Game.CurrentLevel.Stage.UseTimer ? 30 : 0.1),
        (GoToBackground, 2), (BlinkFocus, 1), (JumpClock, 2), (UpsetServices, 0.5), (Restart, 0.3),
    ]);

    private void Hesitate()
    {
        // The weights add up to 10, so three times in ten no frame passes. Upper bounds are
        // exclusive, which makes 179 frames the longest wait.
        var frames = Weighted([(0, 3), (random.Next(1, 8), 2), (random.Next(8, 40), 3), (random.Next(40, 180), 2)]);
        if (frames > 0)
        {
            Note($"wait {frames} frames");
            Game.Step(frames);
        }
    }

    private void Watch()
    {
        var seconds = random.Next(2, 7);
        Note($"wait {seconds} s");
        Game.Wait(seconds);
        Invariants.CheckAtRest(Game);
    }

    private void ProveWayOut()
    {
        // Gives popups seconds to settle, and checks the game at rest, before the way out is
        // tried.
        Watch();
        var way = new WayOut(Game, step => Note($"way out: {step}"));
        if (OneIn(2))
        {
            way.FinishStage();
        }

        way.GoHome();
        if (OneIn(2))
        {
            // StartLevel counts from 1: with 3 levels passed it gets 4, and with all passed the
            // last level again.
            way.StartLevel(Math.Min(Game.Player.PassedLevels + 1, Game.Assets.Levels.AllLevels.Count()));
        }
    }

    private void TapButton() => Tap(ChooseButton());

    /// <summary>Waits for another button to come within reach and taps at once, while it is still on its way in.</summary>
    private void Pounce()
    {
        var known = LiveControls.ToHashSet();
        var frames = 0;
        // Ends as soon as a control outside the snapshot accepts clicks; controls that vanish
        // don't end it.
        for (; frames < LongestLurk && known.IsSupersetOf(LiveControls); frames += LurkStep)
        {
            Game.Step(LurkStep);
        }

        Note($"wait {frames} frames");
        // If no newcomer can be reached, ChooseButton returns null and Tap strikes a random point.
        Tap(ChooseButton(among: button => !known.Contains(button.Control)));
    }

    private void TapTwice()
    {
        var button = ChooseButton();
        TapInHaste(button, button);
    }

    /// <summary>The second is tapped where it stood before the first tap, whatever is there now.</summary>
    private void TapTwoButtons() => TapInHaste(ChooseButton(), ChooseButton());

    private void TapInHaste(ReachableButton? first, ReachableButton? second)
    {
        Tap(first);
        // Half the time no frame separates the taps; otherwise 0 to 24 do.
        var gap = OneIn(2) ? 0 : random.Next(25);
        Note($"wait {gap} frames");
        Game.Step(gap);
        Tap(second);
    }

    private void TapAnywhere() => Tap(null);

    private void Tap(ReachableButton? button)
    {
        var position = button?.Position ?? Anywhere();
        // Noted before the tap, while the control is still there, so the report names it even if
        // the tap throws.
        Note($"tap {position} on {EventSystem.Current?.ControlAt(position.ToEngine())?.SceneObject.Name ?? "nothing"}");
        Game.Tap(position);
    }

    /// <summary>
    /// Draws a kind first and then a button of that kind, so a long list of like buttons weighs no
    /// more than a single one. Returns null if no button passes the filter.
    /// </summary>
    private ReachableButton? ChooseButton(Func<ReachableButton, bool>? among = null)
    {
        var kinds = Game.Buttons.Where(button => among?.Invoke(button) ?? true).GroupBy(button => button.Kind).ToList();
        if (kinds.Count == 0)
        {
            return null;
        }

        // An untapped kind weighs 1, one tapped three times 1/16, and an untapped one that matches
        // one exit 1/4.
        var kind = Weighted([.. kinds.Select(kind => (kind, Appeal(kind.Key)))]);
        _taps[kind.Key] = _taps.GetValueOrDefault(kind.Key) + 1;
        return Any([.. kind]);
    }

    /// <summary>Prefers a button tapped seldom and puts off one that leads away, so that every corner is reached.</summary>
    private double Appeal(string kind) =>
        Math.Pow(1 + _taps.GetValueOrDefault(kind) + Exits.Count(kind.Contains), -2);

    private void HoldThroughInterruption()
    {
        var position = CanDraw && OneIn(2) ? Game.Board.PositionOf(AnyRoot()) : ChooseButton()?.Position ?? Anywhere();
        Note($"press {position}");
        Game.Press(position);
        // The interruption comes while the finger is still down, which is the point of this input.
        Any<Action>([Back, GoToBackground, TouchWithSecondFinger, TurnWheel, Hesitate])();
        Hesitate();
        if (OneIn(3))
        {
            Note("back, in the frame of the release");
            // Reported straight to the input, with no step of its own before the release.
            Game.Runtime.Input.ReportBack();
        }

        Note("release");
        Game.Release();
    }

    private void TouchWithSecondFinger()
    {
        var position = Anywhere();
        Note($"second finger {position}");
        // Press and release are both reported before the next step, while the first finger is
        // still held.
        Game.Runtime.Input.ReportPress(SecondFinger, position.ToEngine());
        Game.Runtime.Input.ReportRelease(SecondFinger);
        Game.Step(2);
    }

    private void Swipe()
    {
        var (from, to, frames) = (Anywhere(), Anywhere(), random.Next(1, 15));
        Note($"swipe {from} {to} in {frames} frames");
        Game.Swipe(from, to, frames);
    }

    private void TurnWheel()
    {
        var (position, notches) = (Anywhere(), random.Next(-10, 11));
        Note($"wheel {notches} at {position}");
        Game.TurnWheel(position, notches);
    }

    private void Type()
    {
        var text = Any(Typings);
        Note($"type {text.Length} characters");
        Game.Type(text);
    }

    private void Back()
    {
        Note("back");
        Game.Back();
    }

    /// <summary>Drags from an animal or a home through neighbouring cells, heedless of what is on them.</summary>
    private void Scribble()
    {
        var stage = Game.CurrentLevel.Stage;
        List<Int2> cells = [AnyRoot()];
        for (var steps = random.Next(12); steps > 0; steps--)
        {
            // Clamping keeps the path on the board, so a step over the edge repeats the same cell.
            var next = cells[^1] + Any<Int2>([new(1, 0), new(-1, 0), new(0, 1), new(0, -1)]);
            cells.Add(new Int2(Math.Clamp(next.X, 0, stage.Width - 1), Math.Clamp(next.Y, 0, stage.Height - 1)));
        }

        Note($"draw {string.Join(' ', cells)}");
        var points = cells.ConvertAll(Game.Board.PositionOf);
        Game.Press(points[0]);
        foreach (var point in points)
        {
            Game.Move(point);
            Game.Step(random.Next(10));
        }

        Game.Release();
    }

    private void Solve()
    {
        Note("solve");
        Game.Board.Solve();
    }

    /// <summary>Lets a timer run down, or nearly, in the long frames of a struggling machine.</summary>
    private void Doze()
    {
        // Ends between 3 seconds before the timer runs out and 2 seconds after it; without a timer
        // it dozes for 90 seconds.
        var seconds = CanDraw && Game.CurrentLevel.Stage.UseTimer ? Game.SecondsLeft() + random.Next(-3, 3) : 90;
        Note($"doze {seconds} s");
        for (var frames = seconds / Runtime.LongestFrame; frames > 0; frames--)
        {
            Game.Advance(Runtime.LongestFrame);
        }
    }

    private void GoToBackground()
    {
        var span = AnySpan();
        Note($"background {span}");
        Game.Background(span.TotalSeconds);
    }

    private void BlinkFocus()
    {
        Note("lose the focus");
        Game.Runtime.SetFocused(false);
        Hesitate();
        Game.Runtime.SetFocused(true);
    }

    private void JumpClock()
    {
        // Moves only the wall clock, one time in three backwards, and steps no frame.
        var span = OneIn(3) ? -AnySpan() : AnySpan();
        Note($"move the clock by {span}");
        Game.WallClock.Advance(span);
    }

    private void UpsetServices()
    {
        // Both are drawn again each time, so a later call may also restore the service.
        var ads = Game.StandIns.Ads;
        (ads.FailsToLoad, ads.FailsToDisplay) = (OneIn(4), OneIn(4));
        Note($"advertisements fail to load: {ads.FailsToLoad}, to display: {ads.FailsToDisplay}");
    }

    private void Restart()
    {
        var span = AnySpan();
        Note($"restart after {span}");
        // The next run starts from the data folder, so the save must be right before this one is
        // cut off.
        Invariants.Check(Game);
        installation.Restart(span);
        Game.Step();
    }

    private void Note(string input)
    {
        _lastInputs.Enqueue($"{Game.Scene,-10} {Game.Status,-9} {input}");
        if (_lastInputs.Count > RememberedInputs)
        {
            _lastInputs.Dequeue();
        }
    }

    private bool OneIn(int cases) => random.Next(cases) == 0;

    private T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Subtracts weights in turn until the rest falls below zero. With weights 3, 2 and 5 and a
    /// draw of 0.4, the rest goes 4, 1, -1 and the second is chosen. The strict comparison keeps a
    /// zero weight from being picked; the first choice stands in if rounding leaves no match.
    /// </summary>
    private T Weighted<T>(IReadOnlyList<(T Choice, double Weight)> choices)
    {
        var rest = random.NextDouble() * choices.Sum(entry => entry.Weight);
        return choices.FirstOrDefault(entry => (rest -= entry.Weight) < 0, choices[0]).Choice;
    }

    private ScreenPoint Anywhere() => ScreenPoint.FromEngine(new(random.Next(Screen.Width), random.Next(Screen.Height)));

    /// <summary>
    /// Needs a stage with animals, so callers test CanDraw first.
    /// </summary>
    private Int2 AnyRoot() =>
        Any([.. Game.CurrentLevel.Stage.Animals.SelectMany(species => species.AnimalPositions.Append(species.HomePosition))]);

    /// <summary>From a second to over a year, each order of magnitude as likely as the next.</summary>
    private TimeSpan AnySpan() => TimeSpan.FromSeconds((int)Math.Pow(10, random.NextDouble() * 7.6));
}
