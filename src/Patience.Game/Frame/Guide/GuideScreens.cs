using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView.Sound;

namespace Patience.Game.Frame.Guide;

/// <summary>
/// The prompt screens, opened by class name on the main page. A prompt whose screen is not in the game yet is
/// skipped, with a debug line, rather than shown as a stand-in.
/// </summary>
public static class GuideScreens
{
    /// <summary>The option dialog.</summary>
    public const string OptionNode = "OptionNode";

    /// <summary>The pointing finger.</summary>
    public const string FingerGuideNode = "FingerGuideNode";

    /// <summary>The welcome-back effect.</summary>
    public const string WelcomeEffectNode = "WelcomeEffectNode";

    /// <summary>The release notes.</summary>
    public const string UpgradedNotesNode = "UpgradedNotesNode";

    /// <summary>The single-page guide.</summary>
    public const string SingleGuideNode = "SingleGuideNode";

    /// <summary>Whether the screen is in the game; logs the skip at debug level when it is not.</summary>
    public static bool Has(string className)
    {
        if (UITypes.FindNode(className) is not null)
            return true;
        if (D.IsDebug)
            D.Log?.Info("[GuideManager] {0} is not in the game yet; its prompt is skipped", className);
        return false;
    }

    /// <summary>Opens the screen with its arguments; false when it is not in the game.</summary>
    public static bool Open(string className, params object?[] args) =>
        UITypes.FindNode(className) is { } type && MainPage.Instance?.OpenNode(type, OpenPolicy.Default, args) is not null;

    /// <summary>Whether the screen is open now.</summary>
    public static bool IsOpen(string className) =>
        UITypes.FindNode(className) is { } type && MainPage.Instance?.FindNode(type) is { IsOpening: true };

    /// <summary>Closes the screen if it is open.</summary>
    public static void Close(string className)
    {
        if (UITypes.FindNode(className) is { } type)
            MainPage.Instance?.CloseNode(type, false);
    }

    /// <summary>The prompts' click sound.</summary>
    public static void PlayClick() => SoundMgr.Inst?.PlaySound(SoundIndex.MouseClick);
}
