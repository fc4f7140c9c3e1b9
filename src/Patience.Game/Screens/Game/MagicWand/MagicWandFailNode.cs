using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.TableView.Sound;

namespace Patience.Game.Screens.Game.MagicWand;

/// <summary>
/// The no-move dialog: use a magic wand (or watch a video for two when none is left), or give the deal up
/// as the game type allows. The offer is chosen at every opening from the wands held then.
/// </summary>
public sealed partial class MagicWandFailNode : DialogNode
{
    private MagicWandNotEnough _wandNotEnough = null!;
    private MagicWandFailNotEnough _wandFailNotEnough = null!;
    private MagicWandFailEnough _wandFailEnough = null!;

    /// <summary>The offer on show.</summary>
    public MagicWandWidget? Current { get; private set; }

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        ResetWidgets();
        Current = GeneralData.Data.MagicWandTotalCount <= 0 ? _wandFailNotEnough : _wandFailEnough;
        Current.Apply();
        Current.Show();
        DialogBits.Play(SoundIndex.Popup);
    }

    private void ResetWidgets()
    {
        _wandNotEnough.DisApply();
        _wandFailNotEnough.DisApply();
        _wandFailEnough.DisApply();
    }
}
