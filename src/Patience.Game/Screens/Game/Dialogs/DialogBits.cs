using System.Numerics;
using Patience.Game.Frame.Resources;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>Small helpers the game's dialogs share: button labels, packaged pictures and the dialog sounds.</summary>
public static class DialogBits
{
    /// <summary>The label of a kit button.</summary>
    public static TextGraphic LabelOf(Button button) => Theme.AnswerRow.LabelOf(button);

    /// <summary>A picture from a packaged atlas, sized for the layout and keeping its shape.</summary>
    public static Image Picture(string atlas, string sprite, float width, float height)
    {
        var node = SceneObject.CreateRect("Picture");
        node.Rect!.SizeDelta = new Vector2(width, height);
        var element = node.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.HitTarget = false;
        image.Sprite = ResManager.GetSpriteFromPool(atlas, sprite, false);
        return image;
    }

    /// <summary>Plays a dialog sound at full volume and the normal pitch.</summary>
    public static void Play(SoundIndex sound) => SoundMgr.Inst?.PlaySound(sound);
}
