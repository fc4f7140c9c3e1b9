using Patience.Game.Features;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView;

namespace Patience.Game.Frame.Launch;

/// <summary>The controller's questions answered by the running game: the feature rules, the screen's orientation and the message dialog.</summary>
public sealed class TableFeatures : FeatureChessRules
{
    /// <inheritdoc />
    public override bool IsLandscape => OrientManager.CurrentIsLandscape;

    /// <inheritdoc />
    public override void ShowMessage(string key) =>
        MainPage.Instance?.ShowMessage(LocaleManager.Translate(key), null, null, true);
}
