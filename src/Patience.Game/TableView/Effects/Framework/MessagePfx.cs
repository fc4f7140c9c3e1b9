using Patience.Toolkit.Text;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>An effect that shows the request's text (<see cref="PfxInfo.arg1"/> when it is a string).</summary>
public class MessagePfx : PfxBehaviour
{
    /// <summary>The text (set in the template).</summary>
    public Text? Message { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        if (Message is { } message)
            message.Value = info.arg1 as string ?? "";
    }
}
