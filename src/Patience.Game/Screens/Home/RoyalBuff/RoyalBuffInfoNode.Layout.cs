/*
 * Builds the dialog's object tree and fills the fields that RefreshLocale, OnOpen and
 * RefreshUiState later write to, so Build has to run before them. Texts start empty, and the
 * switch gets its real state on opening.
 */
using System.Numerics;
using Patience.Game.Frame.Components;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>The information's objects: the gift box with the level beside the switch, the bar, the explanation and play.</summary>
public sealed partial class RoyalBuffInfoNode
{
    /// <summary>
    /// The text takes the full 84 units but the bar only 84 - 16 = 68, because the 14-unit coin and
    /// the row's gap stand beside it.
    /// </summary>
    const float Width = 84 * Space.Unit;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var clock = SceneObject.CreateRect("Clock").Sized(5 * Space.Unit, 5 * Space.Unit);
        Buttons.AddIcon(clock, IconKind.Calendar, Palette.InkSoft, 5 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        var gift = RoyalBuffParts.Gift(24 * Space.Unit);
        _royalBuffGiftItem = gift;
        // The gift sparkles while the bonus is on.
        _royalEffect = Sparkles.Add(gift.Owner, SparkleKind.Halo, 34 * Space.Unit, 34 * Space.Unit, onPanel: true);
        _offIcon = SceneObject.CreateRect("Off").Sized(8 * Space.Unit, 8 * Space.Unit);
        _offIcon.SetParent(gift.Owner, keepWorld: false);
        _offIcon.AddComponent<Surface>().Style = Styles.Badge;
        Buttons.AddIcon(_offIcon, IconKind.Lock, Palette.OnAction, 5 * Space.Unit).Rect.AnchoredPosition = Vector2.Zero;
        // Taken out of the layout so that the pinned corner position below holds.
        _offIcon.GetComponent<Patience.Toolkit.Layout.LayoutElement>()!.IgnoreLayout = true;
        Home.Events.EventArt.Pin(_offIcon.Rect!, new Vector2(1, 1), new Vector2(-Space.Small, -Space.Small));
        _openToggle = Bars.PictureSwitch(true);
        _buffLevelText = Label.Title();
        var top = Row(Space.Large, gift, Column(Space.Small, _buffLevelText, _openToggle));
        // Made without a caption; RefreshLocale writes it through _playText, the text found under
        // the button.
        _playButton = Buttons.Primary("", 48 * Space.Unit);
        _playText = _playButton.Owner.GetComponentBelow<TextGraphic>()!;
        // The fields assigned inside this call are set while its arguments are evaluated, before
        // the frame is placed under the root.
        var parts = Place(root, Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large,
                top,
                _royalBuffProgressItem = RoyalBuffParts.Progress(Width - (16 * Space.Unit)),
                _contentText = Label.Body().Wide(Width),
                Row(Space.XSmall, clock, (_leftTime = CustomTimer.Attach(Label.Caption("", Palette.Ink))).TimerText!),
                _playButton)));
        _contentText.Wrap = true;
        _closeButton = parts.Close;
    }
}
