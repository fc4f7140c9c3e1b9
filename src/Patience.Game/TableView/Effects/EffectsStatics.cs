using Patience.Game.TableView.Effects.Templates;
using Patience.Game.TableView.Sound;

namespace Patience.Game.TableView.Effects;

/// <summary>The process-wide state of the effect player and the sound service, put back in one place.</summary>
public static class EffectsStatics
{
    /// <summary>Forgets both single managers, restarts effect request ids and drops the loaded effect pictures.</summary>
    public static void ResetAll()
    {
        PfxMgr.Reset();
        SoundMgr.Reset();
        EffectArt.Reset();
    }
}
