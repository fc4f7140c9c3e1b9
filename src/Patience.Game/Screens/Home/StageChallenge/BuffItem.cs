using Patience.Game.Features.Buff;
using Patience.Game.Frame.Utils;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.StageChallenge;

/// <summary>One of the day's buffs on the tab: its badge and what it does, in light text for a favourable one and gold for a hindrance.</summary>
public sealed class BuffItem : Component
{
    private BuffIconItem _iconItem = null!;
    private TextGraphic _text = null!;

    /// <summary>The badge.</summary>
    public BuffIconItem Icon => _iconItem;

    /// <summary>What the buff does.</summary>
    public TextGraphic Text => _text;

    /// <summary>The buff id shown, or null while it shows none.</summary>
    public int? BuffId { get; private set; }

    /// <summary>Builds an item whose text wraps at <paramref name="width"/>.</summary>
    public static BuffItem Create(float width)
    {
        var icon = BuffIconItem.Create();
        var text = Label.Caption(color: Palette.OnFelt);
        text.Wrap = true;
        var column = Column(Space.XSmall, icon.Owner, text.Wide(width));
        var item = column.AddComponent<BuffItem>();
        item._iconItem = icon;
        item._text = text;
        return item;
    }

    /// <summary>Shows a buff of the table; an id without a row hides the item.</summary>
    public void Enter(int buffId)
    {
        // A buff id the table does not know (a day drawn from an older table) shows nothing rather than failing.
        if (BuffDataMgr.Describe(buffId) is not { } buff)
        {
            BuffId = null;
            Owner.SetActive(false);
            return;
        }
        BuffId = buffId;
        Owner.SetActive(true);
        _iconItem.Enter(new BuffIconItemArg(buff.Target, buff.IsTone));
        _text.Value = LocaleManager.Translate(buff.Name);
        _text.Color = buff.IsTone ? Palette.OnFelt : Palette.Gold;
    }

    /// <summary>Leaves the buff.</summary>
    public void Exit()
    {
    }
}
