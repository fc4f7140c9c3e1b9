/*
 * Checks that Clone copies a scene object correctly and that the world's Templates build objects
 * by path. Each test fills the World of its own Harness, and Step moves that world on so that
 * start hooks, tasks and delayed requests run. The nested Holder component is the probe: it counts
 * its create and start hooks and keeps references, listeners and handlers, so a copy can be
 * compared with its source.
 */
using System.Collections;
using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Tests.Templates;

public sealed class TemplateTests
{
    private const string PanelPath = "Prefab/UI/Node/Settings/SimpleSettingsNode";
    private readonly Harness _harness = new();

    [Fact]
    public void A_clone_copies_settings_and_inner_references_but_drops_listeners()
    {
        var source = _harness.World.Add(SceneObject.CreateRect("row"));
        source.Rect!.SizeDelta = new Vector2(300, 80);
        var icon = SceneObject.CreateRect("icon");
        icon.SetParent(source, keepWorld: false);
        icon.Rect!.AnchoredPosition = new Vector2(-100, 5);
        icon.AddComponent<Image>().Color = SKColors.Red;
        var outside = _harness.World.Add(new SceneObject("outside"));
        var holder = source.AddComponent<Holder>();
        holder.Icon = icon.GetComponent<Image>();
        holder.Outside = outside;
        // Icon and Items point inside the cloned tree, Outside points beyond it. The copy must
        // lead to its own icon through a new list, yet share the same outside object.
        holder.Items = [icon];
        holder.Clicked += () => { };
        holder.Handlers.Add(() => { });
        holder.Label = "first";

        var copy = source.Clone(outside);

        var copied = copy.GetComponent<Holder>()!;
        var copiedIcon = copy.Find("icon")!;
        Assert.Same(copiedIcon.GetComponent<Image>(), copied.Icon);
        Assert.Same(outside, copied.Outside);
        Assert.Equal([copiedIcon], copied.Items);
        Assert.NotSame(holder.Items, copied.Items);
        Assert.False(copied.HasListeners);
        Assert.Empty(copied.Handlers);
        Assert.True(holder.HasListeners);
        Assert.Equal("first", copied.Label);
        Assert.Equal(SKColors.Red, copiedIcon.GetComponent<Image>()!.Color);
        Assert.Equal(new Vector2(-100, 5), copiedIcon.Rect!.AnchoredPosition);
        Assert.Equal(holder.Created + 1, copied.Created); // fields are copied, then the copy's own create hook runs
        Assert.Same(outside, copy.Parent);
    }

    [Fact]
    public void A_clone_starts_its_own_lifecycle_without_the_source_tasks()
    {
        var source = _harness.World.Add(new SceneObject("ticker"));
        var ticker = source.AddComponent<Holder>();
        // This is the only task in the world and it never finishes, so a count of 1 after cloning
        // proves that the copy did not take it along.
        ticker.StartTask(Forever());
        _harness.Step();

        var copy = source.Clone().GetComponent<Holder>()!;
        _harness.Step();

        // The source stands at 1 create and 1 start when it is cloned. The copy inherits both
        // numbers and adds its own hooks, which gives 2 and 2; the start only comes with the
        // second Step.
        Assert.Equal(ticker.Created + 1, copy.Created);
        Assert.Equal(ticker.StartCount + 1, copy.StartCount);
        Assert.Equal(1, _harness.World.Tasks.Count);
        source.Destroy();
        Assert.True(copy.IsActiveAndEnabled);
    }

    [Fact]
    public void Templates_build_fresh_objects_at_once_or_on_a_later_frame()
    {
        var builds = 0;
        _harness.World.Templates.Register(PanelPath, world =>
        {
            builds++;
            var root = SceneObject.CreateRect("SimpleSettingsNode");
            root.AddComponent<Holder>();
            return root;
        });
        var parent = _harness.World.Add(SceneObject.CreateRect("layer"));

        var first = _harness.World.Templates.Instantiate(PanelPath, parent)!;
        Assert.Same(parent, first.Parent);
        Assert.Equal(1, first.GetComponent<Holder>()!.Created);

        // With no parent given, the built object must end up among the world's roots. The request
        // stays open until a Step has run.
        var request = _harness.World.Templates.InstantiateAsync(PanelPath);
        Assert.False(request.IsDone);
        _harness.Step();
        Assert.True(request.IsDone);
        Assert.NotSame(first, request.Result);
        Assert.Contains(request.Result!, _harness.World.Roots);
        Assert.Equal(2, builds);
    }

    [Fact]
    public void An_unknown_or_failing_template_is_logged_and_gives_nothing()
    {
        // One path was never registered and the other has a builder that throws. Both must come
        // back as null with one logged error each, and the exception must not reach the caller.
        _harness.World.Templates.Register("Prefab/UI/Node/Broken", _ => throw new InvalidOperationException("bad layout"));

        Assert.Null(_harness.World.Templates.Instantiate("Prefab/UI/Node/Missing"));
        Assert.Null(_harness.World.Templates.Instantiate("Prefab/UI/Node/Broken"));
        Assert.Equal(2, _harness.Errors.Count(e => e.StartsWith("[Templates]", StringComparison.Ordinal)));
    }

    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Components are copied by value, so the counters add up instead of being set: a value one
    /// above the source's means that the copy's own hook ran exactly once.
    /// </summary>
    private sealed class Holder : Component
    {
        public event Action? Clicked;

        public Image? Icon { get; set; }

        public SceneObject? Outside { get; set; }

        public List<SceneObject> Items { get; set; } = [];

        public List<Action> Handlers { get; } = [];

        public string Label { get; set; } = "";

        public int Created { get; private set; }

        public int StartCount { get; private set; }

        /// <summary>
        /// A field-like event is null until something subscribes, so this tells from inside the
        /// class whether a clone kept any listener.
        /// </summary>
        public bool HasListeners => Clicked is not null;

        protected override void OnCreate() => Created++;

        protected override void OnStart() => StartCount++;
    }
}
