namespace Patience.Game.Screens.Game.Guide;

/// <summary>What a single-page guide shows and what its two buttons do.</summary>
/// <param name="Style">Which guide this is.</param>
/// <param name="TitleKey">The title's translation key.</param>
/// <param name="ContentText">The body, already translated.</param>
/// <param name="TryBtnKey">The try button's translation key.</param>
/// <param name="EffectPath">The picture shown above the text.</param>
/// <param name="OnClickTry">Runs when the player tries the feature.</param>
/// <param name="OnClickClose">Runs when the player closes the guide instead.</param>
/// <param name="NoDelayShowClose">Offers the close button at once rather than after a pause.</param>
/// <param name="NotShowClose">Never offers the close button.</param>
public sealed record SingleGuideInfo(
    GuideStyle Style,
    string TitleKey,
    string ContentText,
    string TryBtnKey,
    string EffectPath,
    Action? OnClickTry = null,
    Action? OnClickClose = null,
    bool NoDelayShowClose = false,
    bool NotShowClose = false);
