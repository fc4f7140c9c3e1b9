using System.Numerics;
using Patience.Game.Theme;
using Patience.Toolkit.Layout;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Frame.Launch;

/// <summary>The splash's objects.</summary>
public sealed partial class Loading
{
    /// <summary>The wordmark's name, drawn as text.</summary>
    public const string Wordmark = "Patience";

    private static readonly Vector2 PortraitLogoPosition = new(0, 160);
    private const float VersionInset = 40;

    private void Build(SceneObject root)
    {
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(root, keepWorld: false);
        felt.RectTransform!.Stretch();
        // The felt reaches past the screen so the window's margins continue it.
        felt.RectTransform.SizeDelta = new Vector2(2000, 2000);
        felt.AddComponent<Felt>();

        var logo = Column(Space.Large,
            Label.Display(Wordmark, Palette.Gold).Sized(900, 110),
            _sloginText = Label.Body("", Palette.OnFelt).Wide(900));
        logo.Name = "Logo";
        logo.SetParent(root, keepWorld: false);
        _logoTrans = logo.RectTransform!;
        _logoTrans.AnchoredPosition = PortraitLogoPosition;
        _sloginGo = _sloginText.Owner;

        _versionText = Label.Caption("", Palette.OnFelt);
        _versionText.Owner.SetParent(root, keepWorld: false);
        var version = _versionText.RectTransform;
        version.AnchorMin = version.AnchorMax = new Vector2(0.5f, 0);
        version.SizeDelta = new Vector2(600, 48);
        version.AnchoredPosition = new Vector2(0, VersionInset + 24);

        _errorGo = Column(Space.Large,
            _errorTitle = Label.Title(),
            _errorText = Label.Body().Wide(760),
            _errorClose = Buttons.Primary());
        _errorGo.Name = "Error";
        _errorGo.AddComponent<Surface>().Style = Styles.Panel;
        _errorGo.GetComponent<ColumnLayout>()!.Padding = new Edges(Space.XLarge, Space.XLarge, Space.XLarge, Space.XLarge);
        _errorGo.SetParent(root, keepWorld: false);
        _errorGo.RectTransform!.AnchoredPosition = new Vector2(0, -260);
        // Straight to the host's quit path: the device's own quit would save, and a stopped start-up saves nothing.
        _errorClose.Clicked += () => Launcher.Instance?.Services.Lifecycle.Quit();
        _errorGo.SetActive(false);
    }
}
