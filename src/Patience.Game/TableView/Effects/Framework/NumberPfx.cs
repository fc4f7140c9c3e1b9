using System.Globalization;
using Patience.Toolkit.Text;

namespace Patience.Game.TableView.Effects.Framework;

/// <summary>An effect that shows the request's number (<see cref="PfxInfo.arg0"/>) in decimal.</summary>
public class NumberPfx : PfxBehaviour
{
    /// <summary>The text (set in the template).</summary>
    public Text? Number { get; set; }

    /// <inheritdoc />
    public override void OnEnter(PfxInfo info)
    {
        base.OnEnter(info);
        if (Number is { } number)
            number.Value = info.arg0.ToString(CultureInfo.InvariantCulture);
    }
}
