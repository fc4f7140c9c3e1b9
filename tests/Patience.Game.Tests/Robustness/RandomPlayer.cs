using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Input;
using Patience.Toolkit.Scene;

namespace Patience.Game.Tests.Robustness;

/// <summary>One broken rule found by the random player, with the actions that led to it.</summary>
internal sealed record PlayFault(int Seed, long Action, string Kind, string Detail, IReadOnlyList<string> Recent)
{
    public override string ToString() =>
        $"seed {Seed}, action {Action}: {Kind}: {Detail}\n  after: {string.Join(" | ", Recent)}";
}

/// <summary>
/// Plays the whole game at random on the headless host, through the pointer and keys a person has (clicks,
/// double clicks, drags, the wheel, Escape), and through what happens around a game (turning the window,
/// losing focus, the clock jumping, restarts on the same data folder). After every action it checks that no
/// error was logged, that a game in play has its 52 cards, that no balance went below zero, and that the game
/// is not stuck: input off for long, one set of screens open for many actions, or a blank window.
/// </summary>
internal sealed class RandomPlayer : IDisposable
{
    /// <summary>Actions with the same screens open after which the player counts the game as stuck.</summary>
    public const int StuckActions = 1500;

    /// <summary>How long input may stay off before the game counts as stuck.</summary>
    public static readonly TimeSpan InputOffLimit = TimeSpan.FromSeconds(90);

    private const int BlankCheckInterval = 400;
    private const int ScreensCheckInterval = 10;
    private const int RecentCount = 24;
    private const float DoubleClickGap = 2;
    private const int DragSteps = 8;
    private const double SlowFrameSeconds = 1.0 / 20;
    private const int MinWindowSide = 320;
    private const int HintedRun = 25;
    private const int MaxWindowSide = 2000;
    private static readonly Vector3 CardTopEdge = new(0, 0.9f, 0);
    private static readonly DateTimeOffset FirstDay = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);

    private readonly int _seed;
    private readonly Random _random;
    private readonly string _folder;
    private readonly string _language;
    private readonly FakeTimeProvider _clock;
    private readonly Queue<string> _recent = new();
    private readonly List<string> _newErrors = [];
    private readonly (int Weight, string Name, Action Do)[] _actions;
    private readonly int _totalWeight;
    private LaunchHost _game = null!;
    private string _screens = "";
    private long _sameScreensSince;
    private double? _inputOffSince;
    private bool _wasWinning;
    private int _hintedMovesLeft;
    private readonly Action<LaunchHost>? _launched;

    // launched: called with each start of the game, the first and every restart, once it is up.
    public RandomPlayer(int seed, string folder, string language = "en", bool landscape = true, DateTimeOffset? start = null,
        Action<LaunchHost>? launched = null)
    {
        _launched = launched;
        _seed = seed;
        _random = new Random(seed);
        _folder = folder;
        _language = language;
        _clock = new FakeTimeProvider(start ?? FirstDay);
        _actions =
        [
            (160, "click", ClickTarget),
            (60, "hinted move", PlayHintedMove),
            (24, "double-click", DoubleClickTarget),
            (56, "drag", DragCard),
            (20, "click anywhere", ClickAnywhere),
            (12, "wheel", TurnWheel),
            (28, "escape", PressEscape),
            (25, "wait", Wait),
            (3, "rotate", Rotate),
            (2, "resize", Resize),
            (6, "interrupted drag", InterruptDrag),
            (8, "focus", LoseAndGainFocus),
            (4, "clock jump", JumpClock),
            (1, "restart", Restart),
        ];
        _totalWeight = _actions.Sum(a => a.Weight);
        Launch(landscape);
    }

    /// <summary>The rules broken so far.</summary>
    public List<PlayFault> Faults { get; } = [];

    /// <summary>Every screen and dialog seen open, by class name.</summary>
    public HashSet<string> ScreensSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>Actions taken so far.</summary>
    public long Actions { get; private set; }

    /// <summary>Games won, counted as they reach the win.</summary>
    public int Wins { get; private set; }

    /// <summary>Restarts, counted, so a run can say how often it began again.</summary>
    public int Restarts { get; private set; }

    /// <summary>The game running now.</summary>
    public LaunchHost Game => _game;

    /// <summary>Called after every action and its checks, to look at the game as the action left it.</summary>
    public Action? AfterEachAction { get; set; }

    /// <summary>Takes <paramref name="count"/> actions, stopping early after <paramref name="maxFaults"/> faults.</summary>
    public void Run(long count, int maxFaults = 1)
    {
        for (long i = 0; i < count && Faults.Count < maxFaults; i++)
        {
            var roll = _random.Next(_totalWeight);
            var action = _hintedMovesLeft > 0 ? _actions.First(a => a.Do == PlayHintedMove) : _actions.First(a => (roll -= a.Weight) < 0);
            Actions++;
            Remember(action.Name);
            action.Do();
            if (_game.Host.Services.Lifecycle.IsQuitting)
                Relaunch(quit: false, "the game quit");
            Check();
            AfterEachAction?.Invoke();
        }
    }

    public void Dispose() => _game.Dispose();

    private void Launch(bool landscape)
    {
        GameStatics.ResetAll();
        _game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, _language, dataFolder: _folder, clock: _clock, seed: _random.Next());
        _game.Host.Services.Log.ErrorLogged += e => _newErrors.Add(e.Message);
        // The player meets the first-run prompts as a new player would.
        _game.StartUp(keepFirstRunPrompts: true);
        _launched?.Invoke(_game);
        _game.Host.RunFor(0.3);
        _sameScreensSince = Actions;
        _inputOffSince = null;
    }

    private void Relaunch(bool quit, string why)
    {
        Remember("relaunch: " + why);
        if (quit)
            _game.Host.Quit();
        var landscape = _game.Host.Window.Fit.Width >= _game.Host.Window.Fit.Height;
        _game.Dispose();
        Restarts++;
        Launch(landscape);
    }

    // ---- actions ----

    private void ClickTarget()
    {
        if (Pick(FindTargets()) is not { } target)
        {
            ClickAnywhere();
            return;
        }
        Remember($"  on {target.Name}");
        _game.Host.Click(target.Point.X, target.Point.Y);
        Settle();
    }

    // A legal move found by the game's own hints, made with the pointer as a player would: a drag from the
    // card's top edge to the pile, or a click on the stock. It lets games go on to be won.
    private void PlayHintedMove()
    {
        // Now and then a player settles down and plays a run of moves, which takes games on to their end.
        if (_hintedMovesLeft == 0 && _random.Next(5) == 0)
            _hintedMovesLeft = HintedRun;
        else if (_hintedMovesLeft > 0)
            _hintedMovesLeft--;

        if (ChessManager.Instance is not { Record.GameState: StateGame.Playing } manager || CardTableNode.Current is not { IsOpen: true } table
            || ChessView.Instance is not { } view || !_game.Host.World.Input.Enabled)
        {
            _hintedMovesLeft = 0;
            ClickTarget();
            return;
        }
        var chess = manager.Chess;
        chess.TipData.DoCheck();
        var hints = chess.TipData.CheckResults;
        if (hints.Count == 0)
        {
            ClickTarget();
            return;
        }
        // Mostly the first move off the stock, as a player who looks for one would; now and then any.
        var hint = _random.Next(4) != 0 && hints.FirstOrDefault(h => h.ToZone != Zone.Hide) is { } onTable ? onTable : hints[_random.Next(hints.Count)];
        var camera = _game.Host.World.Camera;
        if (hint.ToZone == Zone.Hide || hint.Target is null)
        {
            var stock = camera.WorldToScreen(table.HideHolders[0].Position);
            Remember("  on the stock");
            _game.Host.Click(stock.X, stock.Y);
        }
        else
        {
            var from = camera.WorldToScreen(view.GetCardPosition(hint.Target) + CardTopEdge);
            var to = camera.WorldToScreen(view.GetDropPoint(hint.ToZone, hint.ToHolderId) + CardTopEdge);
            Remember($"  card {hint.Target.Index} to {hint.ToZone} {hint.ToHolderId}");
            _game.Host.Drag([.. Enumerable.Range(0, DragSteps + 1).Select(i => Vector2.Lerp(from, to, i / (float)DragSteps)).Select(p => (p.X, p.Y))]);
        }
        Settle();
    }

    private void DoubleClickTarget()
    {
        if (Pick(FindTargets()) is not { } target)
            return;
        Remember($"  on {target.Name}");
        _game.Host.Click(target.Point.X, target.Point.Y);
        _game.Host.RunFor(DoubleClickGap * Patience.Toolkit.Hosting.HeadlessHost.FrameSeconds);
        _game.Host.Click(target.Point.X, target.Point.Y);
        Settle();
    }

    private void DragCard()
    {
        var targets = FindTargets();
        var cards = targets.Where(t => t.IsCard).ToList();
        if (Pick(cards.Count > 0 ? cards : targets) is not { } from)
            return;
        var to = _random.Next(4) == 0 || targets.Count == 0 ? RandomPoint() : Pick(targets)!.Value.Point;
        Remember($"  from {from.Name}");
        var path = Enumerable.Range(0, DragSteps + 1)
            .Select(i => Vector2.Lerp(from.Point, to, i / (float)DragSteps))
            .Select(p => (p.X, p.Y)).ToList();
        _game.Host.Drag(path);
        Settle();
    }

    private void ClickAnywhere()
    {
        var point = RandomPoint();
        _game.Host.Click(point.X, point.Y);
        Settle();
    }

    private void TurnWheel()
    {
        var point = RandomPoint();
        _game.Host.Wheel(point.X, point.Y, _random.Next(-5, 6));
        Settle();
    }

    private void PressEscape()
    {
        _game.Host.PressKey(InputKey.Escape);
        Settle();
    }

    private void Wait()
    {
        // Longer frames, as on a busy computer, so long waits cost the run little.
        var until = _game.Host.World.Time.RealTime + 0.2 + (_random.NextDouble() * 2.5);
        while (_game.Host.World.Time.RealTime < until)
            _game.Host.Step(SlowFrameSeconds);
    }

    private void Rotate()
    {
        _game.Host.Rotate();
        Settle();
    }

    // Any window shape from a small square to a tall strip, held long enough to count or not.
    private void Resize()
    {
        var width = _random.Next(MinWindowSide, MaxWindowSide);
        var height = _random.Next(MinWindowSide, MaxWindowSide);
        Remember($"  to {width}x{height}");
        _game.Host.Resize(width, height);
        _game.Host.RunFor(_random.Next(2) == 0 ? 0.1 : Patience.Toolkit.Hosting.WindowScreen.SettleTime.TotalSeconds + 0.1);
        Settle();
    }

    // A drag that something else cuts into: the window loses focus, turns, or Escape is pressed.
    private void InterruptDrag()
    {
        var targets = FindTargets();
        if (Pick(targets.Where(t => t.IsCard).ToList() is { Count: > 0 } cards ? cards : targets) is not { } from)
            return;
        var to = RandomPoint();
        Remember($"  from {from.Name}");
        _game.Host.Press(from.Point.X, from.Point.Y);
        _game.Host.Step();
        for (var i = 1; i <= DragSteps / 2; i++)
        {
            var p = Vector2.Lerp(from.Point, to, i / (float)DragSteps);
            _game.Host.Move(p.X, p.Y);
            _game.Host.Step();
        }
        switch (_random.Next(3))
        {
            case 0:
                Remember("  by focus");
                _game.Host.LoseFocus();
                _game.Host.Step();
                _game.Host.GainFocus();
                break;
            case 1:
                Remember("  by a turn");
                _game.Host.Rotate();
                break;
            default:
                Remember("  by escape");
                _game.Host.PressKey(InputKey.Escape);
                _game.Host.Step();
                break;
        }
        _game.Host.Move(to.X, to.Y);
        _game.Host.Release(to.X, to.Y);
        Settle();
    }

    private void LoseAndGainFocus()
    {
        _game.Host.LoseFocus();
        _game.Host.RunFor(_random.NextDouble());
        if (_random.Next(2) == 0)
            JumpClockOnly();
        _game.Host.GainFocus();
        Settle();
    }

    private void JumpClock()
    {
        JumpClockOnly();
        Settle();
    }

    private void JumpClockOnly()
    {
        // Minutes to days, as a computer that slept or a player who came back next week.
        var minutes = Math.Exp(_random.NextDouble() * Math.Log(60 * 24 * 9));
        var jump = TimeSpan.FromMinutes(minutes);
        Remember($"  by {jump.TotalHours:0.#} h");
        _clock.Advance(jump);
    }

    private void Restart()
    {
        // Mostly a clean quit; sometimes the process just ends, as after a crash or power cut.
        Relaunch(quit: _random.Next(4) != 0, "restart");
    }

    // Enough frames for an answer to a click to begin, and sometimes for an animation to finish.
    private void Settle() => _game.Host.RunFor(_random.Next(6) == 0 ? 0.3 : 0.03);

    // ---- targets ----

    private readonly record struct Target(string Name, Vector2 Point, bool IsCard);

    private Target? Pick(List<Target> targets) => targets.Count == 0 ? null : targets[_random.Next(targets.Count)];

    private Vector2 RandomPoint()
    {
        var fit = _game.Host.Window.Fit;
        return new Vector2((float)_random.NextDouble() * fit.Width, (float)_random.NextDouble() * fit.Height);
    }

    /// <summary>Every object a click or drag would reach now, at a random point of it that hit-testing gives to it.</summary>
    private List<Target> FindTargets()
    {
        var world = _game.Host.World;
        if (!world.Input.Enabled)
            return [];
        var fit = _game.Host.Window.Fit;
        var found = new List<Target>();
        var seen = new HashSet<SceneObject>();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var root in world.Roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            foreach (var graphic in root.GetComponentsBelow<Graphic>())
            {
                if (!graphic.HitTarget || graphic.Owner.Rect is not { } rect || Handler(graphic.Owner) is null)
                    continue;
                rect.GetWorldCorners(corners);
                var local = new Vector2((float)_random.NextDouble(), (float)_random.NextDouble());
                var world3 = Vector3.Lerp(Vector3.Lerp(corners[0], corners[3], local.X), Vector3.Lerp(corners[1], corners[2], local.X), local.Y);
                AddIfReached(world, fit, world3, false, found, seen);
            }
            foreach (var sprite in root.GetComponentsBelow<WorldSprite>())
            {
                if (!sprite.HitTarget || !sprite.IsActiveAndEnabled || Handler(sprite.Owner) is null)
                    continue;
                var bounds = sprite.LocalBounds;
                // Near the top edge, where a card shows in a pile.
                var local = bounds.PointAt(new Vector2((float)_random.NextDouble(), 0.85f + (0.1f * (float)_random.NextDouble())));
                AddIfReached(world, fit, sprite.Transform.TransformPoint(new Vector3(local, 0)), true, found, seen);
            }
        }
        return found;
    }

    private static void AddIfReached(World world, Patience.Toolkit.Hosting.VirtualScreen fit, Vector3 at, bool isCard, List<Target> found, HashSet<SceneObject> seen)
    {
        var point = world.Camera.WorldToScreen(at);
        if (point.X < 0 || point.Y < 0 || point.X >= fit.Width || point.Y >= fit.Height)
            return;
        if (world.Input.HitTest(point) is not { } hit || Handler(hit) is not { } handler || !seen.Add(handler))
            return;
        found.Add(new Target(handler.Name, point, isCard));
    }

    private static SceneObject? Handler(SceneObject start)
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component.IsActiveAndEnabled && component is IClickHandler or IPressHandler or IDragStartHandler)
                    return node;
            }
        }
        return null;
    }

    // ---- the rules ----

    private void Check()
    {
        foreach (var error in _newErrors)
            Fault("logged error", error);
        _newErrors.Clear();
        CountWin();
        CheckCards();
        CheckBalances();
        CheckNotStuck();
        if (Actions % BlankCheckInterval == 0)
            CheckNotBlank();
    }

    private void CountWin()
    {
        var winning = ChessManager.Instance?.Record.GameState == StateGame.Winning;
        if (winning && !_wasWinning)
            Wins++;
        _wasWinning = winning;
    }

    private void CheckCards()
    {
        if (ChessManager.Instance is not { } manager || manager.Record.GameState != StateGame.Playing || CardTableNode.Current is not { IsOpen: true })
            return;
        var chess = manager.Chess;
        var onTable = chess.PlayData.GetCardsCount() + chess.HideData.GetCardsCount() + chess.ResultData.GetCardsCount();
        if (onTable != 52)
            Fault("cards", $"{onTable} cards on the table in play");
        if (ChessView.Instance is { } view && view.CardViews.Count != 52)
            Fault("cards", $"{view.CardViews.Count} card views in play");
    }

    private void CheckBalances()
    {
        (string Name, long Value)[] balances =
        [
            ("undo props", PropData.Data.UndoPropCount),
            ("hint props", PropData.Data.HintPropCount),
            ("diamonds", PropData.Data.DiamondPropCount),
            ("gems", GemData.Data.CurSumPts),
            ("gems today", GemData.Data.CurDaySumPts),
            ("wands", GeneralData.Data.MagicWandTotalCount),
            ("challenge chances", DcData.Data.BuffDcPower),
        ];
        foreach (var (name, value) in balances)
        {
            if (value < 0)
                Fault("balance", $"{name} at {value}");
        }
    }

    private void CheckNotStuck()
    {
        // Played time, not the wall clock, which jumps.
        var now = _game.Host.World.Time.RealTime;
        if (_game.Host.World.Input.Enabled)
            _inputOffSince = null;
        else if (_inputOffSince is not { } since)
            _inputOffSince = now;
        else if (now - since > InputOffLimit.TotalSeconds)
            Stuck($"input off for {now - since:0} s with {_screens}");

        if (Actions % ScreensCheckInterval != 0)
            return;
        var screens = OpenScreens();
        if (screens != _screens)
        {
            _screens = screens;
            _sameScreensSince = Actions;
        }
        else if (Actions - _sameScreensSince > StuckActions)
        {
            Stuck($"{StuckActions} actions without leaving {screens}");
        }
    }

    private void CheckNotBlank()
    {
        using var picture = _game.Host.Capture();
        var first = picture.GetPixel(0, 0);
        for (var y = 0; y < picture.Height; y += 16)
        {
            for (var x = 0; x < picture.Width; x += 16)
            {
                if (picture.GetPixel(x, y) != first)
                    return;
            }
        }
        Stuck($"a blank window of {first} with {_screens}");
    }

    private void Stuck(string detail)
    {
        Fault("stuck", detail);
        Relaunch(quit: true, "stuck");
    }

    private void Fault(string kind, string detail) => Faults.Add(new PlayFault(_seed, Actions, kind, detail, [.. _recent]));

    /// <summary>The open screens and dialogs, by name, as one text (empty while starting up).</summary>
    private string OpenScreens()
    {
        var open = new List<string>();
        foreach (var root in _game.Host.World.Roots)
        {
            foreach (var node in root.GetComponentsBelow<Node>())
            {
                if (node.IsOpen)
                    open.Add(node.GetType().Name);
            }
        }
        ScreensSeen.UnionWith(open);
        open.Sort(StringComparer.Ordinal);
        // A game that moves on is not stuck, whatever stays open around it.
        var table = ChessManager.Instance?.Record is { } record ? $" on {record.GameState} after {record.Move} moves" : "";
        return string.Join(",", open) + table;
    }

    private void Remember(string what)
    {
        _recent.Enqueue(what);
        if (_recent.Count > RecentCount)
            _recent.Dequeue();
    }
}
