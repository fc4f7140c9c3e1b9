/*
 * Checks the three ways a node's rectangles are laid out again: stored layouts per orientation,
 * named layouts per reading direction, and mirroring of a whole screen. LayoutNode supplies the
 * stored data in its Build, while MirroredDialog supplies one off-centre rectangle to flip.
 * GetNode is enough to build a node and apply its layout, so no test here opens one. The language
 * must therefore be set before the node is created, and so must the reading-direction settings.
 */
using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView;
using Patience.Toolkit.Localization;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Text;
using Xunit;

namespace Patience.Game.Tests.Frame.UI;

/// <summary>Three rectangles with stored layouts for both orientations, two of them named for the reading-direction layouts.</summary>
internal sealed class LayoutNode : ProbeNode
{
    public List<Rect> Rects { get; } = [];

    /// <summary>
    /// Six vectors per rectangle, in the order anchor minimum, anchor maximum, position, size,
    /// pivot, scale. The position of rectangle i is at index 6 * i + 2, so index 8 holds (x, 1) for
    /// the second one. Its y is the rectangle's number and its x marks the orientation, so a mix-up
    /// of either shows in the asserted value.
    /// </summary>
    public static Vector2[] Leafs(float x) =>
    [
        new(0, 0), new(1, 1), new(x, 0), new(10, 20), new(0.5f, 0.5f), new(1, 1),
        new(0.5f, 0.5f), new(0.5f, 0.5f), new(x, 1), new(100, 50), new(0, 1), new(2, 2),
        new(0, 1), new(0, 1), new(x, 2), new(30, 30), new(0, 0), new(0.5f, 0.5f),
    ];

    protected override void Build(SceneObject root)
    {
        base.Build(root);
        for (var i = 0; i < 3; i++)
        {
            var rect = SceneObject.CreateRect("Area" + i);
            rect.SetParent(root, keepWorld: false);
            Rects.Add(rect.Rect!);
        }
        // Only this rectangle carries a text, which lets the "label" settings change a text anchor
        // as well as a position.
        Rects[2].Owner.AddComponent<Text>();
        _orientRectsHor = [.. Rects];
        _orientRectsVer = [.. Rects];
        _horLeafs = [.. Leafs(111)];
        _verLeafs = [.. Leafs(222)];
        // Names and rectangles are paired by index: "title" is Rects[0] and "label" is Rects[2].
        _rtlKey = ["title", "label"];
        _rtlTrans = [Rects[0], Rects[2]];
    }
}

public sealed class RelayoutTests : GlobalStateTest
{
    [Fact]
    public void Stored_layouts_apply_six_vectors_per_rectangle_at_set_up_and_on_turning()
    {
        using var ui = new UiWorld(nodes: [typeof(LayoutNode), typeof(TestDialog)]);
        var page = ui.OpenPage<MainPage>();
        var node = page.GetNode<LayoutNode>()!;

        Assert.Equal(new Vector2(111, 1), node.Rects[1].AnchoredPosition);
        Assert.Equal(new Vector2(100, 50), node.Rects[1].SizeDelta);
        Assert.Equal(new Vector2(0, 1), node.Rects[1].Pivot);
        // The stored scale has two components; z stays 1.
        Assert.Equal(new Vector3(2, 2, 1), node.Rects[1].LocalScale);
        Assert.Equal(new Vector2(0, 1), node.Rects[2].AnchorMin);
        Assert.Equal(new Vector2(111, 2), node.Rects[2].AnchoredPosition);

        // The world starts in landscape, so this turn switches from the 111 layouts to the 222
        // ones.
        ui.Host.Rotate();
        Assert.Equal(new Vector2(222, 0), node.Rects[0].AnchoredPosition);
        Assert.Equal(new Vector2(222, 2), node.Rects[2].AnchoredPosition);

        // A node without stored layouts keeps its own.
        var plain = page.GetNode<TestDialog>()!;
        plain.Panel.AnchoredPosition = new Vector2(5, 5);
        ui.Host.Rotate();
        Assert.Equal(new Vector2(5, 5), plain.Panel.AnchoredPosition);
    }

    [Fact]
    public void Reading_direction_layouts_apply_named_items_and_skip_unknown_ones()
    {
        LocaleManager.Init(new TranslationTable(), "ar", "EG");
        using var ui = new UiWorld(nodes: [typeof(LayoutNode)]);
        // RTLManager is created by the UiWorld constructor, so the settings can only be given
        // after it, and they must come before GetNode, which applies them.
        RTLManager.Instance!.SetConfig(RTLManager.HorRtl, nameof(LayoutNode),
        [
            new RTLConfig { Id = "label", Pos = new(-40, 7), Min = new(1, 0), Max = new(1, 0), HasText = true, TextAnchor = TextAnchor.MiddleRight },
            new RTLConfig { Id = "unknown", Pos = new(9, 9) },
        ]);
        RTLManager.Instance.SetConfig(RTLManager.HorRtlDef, nameof(LayoutNode),
            [new RTLConfig { Id = "label", Pos = new(40, 7), HasText = true, TextAnchor = TextAnchor.MiddleLeft }]);
        var page = ui.OpenPage<MainPage>();
        var node = page.GetNode<LayoutNode>()!;

        Assert.Equal(new Vector2(-40, 7), node.Rects[2].AnchoredPosition);
        Assert.Equal(new Vector2(1, 0), node.Rects[2].AnchorMin);
        Assert.Equal(TextAnchor.MiddleRight, node.Rects[2].Owner.GetComponent<Text>()!.Anchor);
        // "title" has no settings of its own, so its rectangle keeps the stored landscape
        // position.
        Assert.Equal(new Vector2(111, 0), node.Rects[0].AnchoredPosition);

        // The arguments are right-to-left and landscape: false with true picks the HorRtlDef
        // settings, which put the label back for left-to-right reading.
        node.OnRTLChanged(false, true);
        Assert.Equal(new Vector2(40, 7), node.Rects[2].AnchoredPosition);
        Assert.Equal(TextAnchor.MiddleLeft, node.Rects[2].Owner.GetComponent<Text>()!.Anchor);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_screen_that_mirrors_turns_round_once_in_a_right_to_left_language_and_not_in_a_left_to_right_one()
    {
        LocaleManager.Init(new TranslationTable(), "en", "US");
        // The block disposes the first world before the language changes and the second world is
        // built.
        using (var ui = new UiWorld(nodes: [typeof(MirroredDialog)]))
        {
            var node = ui.OpenPage<MainPage>().GetNode<MirroredDialog>()!;
            Assert.Equal((0, new Vector2(100, 0)), (node.Mirrored, node.Left.AnchoredPosition));
        }

        LocaleManager.Init(new TranslationTable(), "ar", "EG");
        using (var ui = new UiWorld(nodes: [typeof(MirroredDialog)]))
        {
            var node = ui.OpenPage<MainPage>().GetNode<MirroredDialog>()!;
            // Mirroring negates x and reflects the anchor: 100 from the left edge at anchor 0
            // becomes -100 from the right edge at anchor 1, with y unchanged.
            Assert.Equal((1, new Vector2(-100, 0), new Vector2(1, 0.5f)), (node.Mirrored, node.Left.AnchoredPosition, node.Left.AnchorMin));
            // Every turn of the screen lays the node out again; it must not flip back.
            node.OnRTLChanged(true, false);
            node.OnRTLChanged(true, true);
            // A second flip would have brought the position back to 100 and the count to 2.
            Assert.Equal((1, new Vector2(-100, 0)), (node.Mirrored, node.Left.AnchoredPosition));
        }
        Assert.Empty(Errors);
    }
}
