namespace Patience.Game.Frame.Launch;

/// <summary>Resets the start-up's process-wide state.</summary>
public static class LaunchStatics
{
    /// <summary>Forgets the launcher, game manager, splash, scene holder, launch link, start-up clock and save-problem notice.</summary>
    public static void ResetAll()
    {
        LauncherDefine.Reset();
        Launcher.Reset();
        GameManager.Reset();
        Loading.Reset();
        GameSceneManager.Reset();
        DeepLinkMgr.Reset();
        BackKey.Reset();
        SaveProblemNotice.Reset();
    }
}
