using Patience.Game.Features.Props;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.RewardedVideo;

namespace Patience.Game.Frame.Logic;

/// <summary>
/// A hint, an undo or a wand was asked for with none left: the video offer for it. A watched video pays the
/// prop's standard reward, and a wand is used at once, since the player asked for one.
/// </summary>
public sealed class PropNotEnoughUILogic : IUILogic
{
    private static readonly Dictionary<PropType, string> Sources = new()
    {
        [PropType.Hint] = "hint_video",
        [PropType.Undo] = "undo_video",
        [PropType.MagicWand] = "wand_video",
    };

    private PropType _type;

    /// <inheritdoc />
    public void Prepare(object? data) => _type = data is PropType type ? type : PropType.None;

    /// <inheritdoc />
    public void DoLogic() =>
        MainPage.Instance?.OpenNode<PropNotEnoughNode>(OpenPolicy.Default, new PropNotEnoughNodeArg { Type = _type, ResultCallback = OnResult });

    private static void OnResult(PropType type, bool watched)
    {
        if (!watched)
            return;
        PropHandler.AddReward(type, Sources.GetValueOrDefault(type, "none"));
        if (type == PropType.MagicWand)
            PropHandler.UseProp(PropType.MagicWand);
    }
}
