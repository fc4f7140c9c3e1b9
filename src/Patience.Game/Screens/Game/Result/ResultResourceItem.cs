using System.Globalization;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Records;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Result;

/// <summary>One reward line of the results: the reward's icon and "+N", counted up from zero.</summary>
public sealed class ResultResourceItem : Component
{
    /// <summary>How a reward's number is written.</summary>
    public const string NumFormat = "+{0}";

    private const float CountSeconds = 0.8f;

    /// <summary>The reward's picture, when its sprite exists.</summary>
    public Image Picture { get; set; } = null!;

    /// <summary>The kit icon used when the reward has no sprite.</summary>
    public Icon Fallback { get; set; } = null!;

    /// <summary>The number.</summary>
    public TextGraphic Number { get; set; } = null!;

    /// <summary>Shows a reward and counts its number up.</summary>
    public void Enter(ResultResourceType type, int num)
    {
        ShowKind(type);
        this.KillTweens();
        var shown = 0f;
        Show(0);
        var tween = TweenManager.For(World!).To(() => shown, v =>
        {
            shown = v;
            Show((int)v);
        }, num, CountSeconds);
        tween.Target = this;
        tween.CompleteAction = () => Show(num);
    }

    /// <summary>Shows the picture of a kind of reward, without a number.</summary>
    public void ShowKind(ResultResourceType type)
    {
        var sprite = type switch
        {
            ResultResourceType.Diamond => ResManager.GetPropSprite(PropType.Diamond, false),
            ResultResourceType.Coin => ResManager.GetSpriteFromPool("Atlas/UIPlay", "result_gold_coin", false),
            _ => ResManager.GetPropSprite(PropType.Exp, false),
        };
        Picture.Sprite = sprite;
        Picture.Owner.SetActive(sprite is not null);
        Fallback.Owner.SetActive(sprite is null);
        Fallback.Kind = type == ResultResourceType.Diamond ? IconKind.Diamond : IconKind.Star;
    }

    private void Show(int value) => Number.Value = string.Format(CultureInfo.InvariantCulture, NumFormat, value);
}
