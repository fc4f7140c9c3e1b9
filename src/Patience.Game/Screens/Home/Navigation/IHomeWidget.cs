namespace Patience.Game.Screens.Home.Navigation;

/// <summary>A widget the home page drives: applied when the page opens, withdrawn when it closes, told of turns and reading direction.</summary>
public interface IHomeWidget
{
    /// <summary>The page opened.</summary>
    void Apply();

    /// <summary>The page closed.</summary>
    void DisApply();

    /// <summary>The screen turned.</summary>
    void OnOrientationChanged(bool isLand);

    /// <summary>A frame after the screen turned.</summary>
    void OnAfterOrientChanged(bool isLandscape);

    /// <summary>The reading direction changed.</summary>
    void OnRtlChanged(bool isRtl, bool isLand);
}
