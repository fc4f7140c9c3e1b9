namespace Patience.Game.Services.Ads;

/// <summary>What the promotion card reports.</summary>
public interface ISelfAdListener
{
    /// <summary>The card opened.</summary>
    void OnShow();

    /// <summary>The play button was pressed.</summary>
    void OnClick();

    /// <summary>The card was closed.</summary>
    void OnClose();
}
