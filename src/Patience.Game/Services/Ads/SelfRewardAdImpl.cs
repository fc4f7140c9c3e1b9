using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;

namespace Patience.Game.Services.Ads;

/// <summary>Plays the game's own promotion card in place of an SDK video.</summary>
public sealed class SelfRewardAdImpl(IAdSession adSession)
{
    /// <summary>The card's countdown before it can be closed, in seconds.</summary>
    public const int CountDownTime = 5;

    /// <summary>Draws a row by weight and opens the card; with no row, or a card already open, the caller hears NotReady.</summary>
    public void Show()
    {
        if (Pick() is not { } row)
        {
            D.Error("[SelfRewardAdImpl] No promotion card to show");
            adSession.OnNotReady();
            return;
        }
        var arg = new SelfRewardAdNodeArg(row.ID, row.PrefabPath, CountDownTime, new SelfRewardAdListener(row, adSession));
        if (!AdScreens.OpenSelfAd(arg))
            adSession.OnNotReady();
    }

    private static ConfSelfAd? Pick()
    {
        if (ConfSelfAd.Data is not { Count: > 0 } rows)
            return null;
        var picker = new CustomRandom();
        foreach (var row in rows.Values)
            picker.AddCandidate(row.ID, row.Weight);
        var id = picker.GetResult();
        return id is { } drawn && ConfSelfAd.Get(drawn) is { } picked ? picked : rows.Values.Last();
    }
}
