using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.RoyalBuff;

/// <summary>Switches the royal buff on or off.</summary>
public static class RoyalBuffHandler
{
    /// <summary>Stores the switch and announces it.</summary>
    public static void SwitchRoyalBuff(bool isOn)
    {
        if (RoyalBuffDataManager.Instance is { } manager)
            manager.SetIsOn(isOn);
        else
            RoyalBuffData.Data.IsOn = isOn;
        Messager.Dispatch(MessageCmd.OnRoyalBuffSwitch, isOn);
    }
}
