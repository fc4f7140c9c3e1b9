namespace Patience.Game.Screens.Game.MagicWand;

/// <summary>A shortage offer kept on the dialog but never shown: it is withdrawn at every opening.</summary>
public sealed class MagicWandNotEnough : MagicWandWidget
{
    /// <inheritdoc />
    protected override string GetRewardPosition() => "nowand";

    /// <inheritdoc />
    protected override void OnClickLeft()
    {
    }

    /// <inheritdoc />
    protected override void OnClickRight()
    {
    }

    /// <inheritdoc />
    protected override void OnClickClose()
    {
    }
}
