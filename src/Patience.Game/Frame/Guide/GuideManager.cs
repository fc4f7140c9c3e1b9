namespace Patience.Game.Frame.Guide;

/// <summary>The guides and the home-open prompts.</summary>
public sealed class GuideManager
{
    private GuideManager()
    {
    }

    /// <summary>The single manager, once created.</summary>
    public static GuideManager? Inst { get; private set; }

    /// <summary>Creates the manager.</summary>
    public static GuideManager Create() => Inst = new GuideManager();

    /// <summary>Runs the prompts of an opening home page; none exist yet.</summary>
    public void ShowGuideWhenOpenHome()
    {
    }

    /// <summary>Forgets the manager.</summary>
    internal static void Reset() => Inst = null;
}
