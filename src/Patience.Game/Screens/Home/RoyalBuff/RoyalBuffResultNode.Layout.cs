/*
 * Builds the result dialog's scene tree and fills the fields the rest of the class drives, so
 * Build has to run before RefreshLocale writes the texts or OnOpen enters the gift and bar.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>The result's objects: the gift box, the bar, the line about the next ace, the time left today and the close button.</summary>
public sealed partial class RoyalBuffResultNode
{
    /// <summary>
    /// Shared by the bar and the content text, so the wrapped line keeps to the bar's width.
    /// </summary>
    const float BarWidth = 80 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var clock = SceneObject.CreateRect("Clock").Sized(5 * Space.Unit, 5 * Space.Unit);
        Buttons.AddIcon(clock, IconKind.Calendar, Palette.InkSoft, 5 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        // The fields are assigned while the arguments are evaluated; the timer's caption starts
        // empty until OnOpen counts to midnight.
        var parts = Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large,
                _royalBuffGiftItem = RoyalBuffParts.Gift(28 * Space.Unit),
                _royalBuffProgressItem = RoyalBuffParts.Progress(BarWidth),
                _contentText = Label.Body().Wide(BarWidth),
                Row(Space.XSmall, clock, (_buffRemainingTime = CustomTimer.Attach(Label.Caption("", Palette.Ink))).TimerText!)));
        _contentText.Wrap = true;
        parts.Root.SetParent(root, keepWorld: false);
        _closeButton = parts.Close;
        Content = parts.Panel.Rect;
        _blackImage = parts.Root.GetComponentBelow<Backdrop>();
    }
}
