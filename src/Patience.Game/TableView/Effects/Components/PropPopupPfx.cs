using System.Globalization;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Text;

namespace Patience.Game.TableView.Effects.Components;

/// <summary>A "+N" with a prop icon that pops up.</summary>
public class PropPopupPfx : PfxBehaviour
{
    /// <summary>The count text (set in the template).</summary>
    public Text? Count { get; set; }

    /// <summary>The icon (set in the template).</summary>
    public Image? Icon { get; set; }

    /// <summary>Shows the count of the request's first argument and its second as the icon, hidden when it is none.</summary>
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        if (Count is { } count)
            count.Value = "+" + info.arg0.ToString(CultureInfo.InvariantCulture);
        if (Icon is { } icon)
        {
            icon.Sprite = info.arg1 as Sprite;
            icon.Enabled = icon.Sprite is not null;
        }
    }
}
