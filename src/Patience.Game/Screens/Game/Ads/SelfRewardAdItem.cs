using System.Numerics;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Ads;

/// <summary>
/// One promotion card: its picture with a title on the ribbon, a line under it and a play button. In
/// landscape the tall background lies on its side and the content shrinks a little, so the card fits the
/// short screen.
/// </summary>
public sealed class SelfRewardAdItem : Component
{
    private readonly BusListeners _listeners = new();
    /// <summary>The content's scale in landscape.</summary>
    public const float LandscapeScale = 0.9f;

    /// <summary>The background's turn in landscape, in degrees.</summary>
    public const float LandscapeTurn = 90f;

    private Action? _play;

    /// <summary>The title text.</summary>
    public TextGraphic Title { get; set; } = null!;

    /// <summary>The description text.</summary>
    public TextGraphic Description { get; set; } = null!;

    /// <summary>The play button's text.</summary>
    public TextGraphic PlayText { get; set; } = null!;

    /// <summary>The play button.</summary>
    public Button PlayButton { get; set; } = null!;

    /// <summary>The title's translation key.</summary>
    public string TitleKey { get; set; } = "";

    /// <summary>The description's translation key.</summary>
    public string DescKey { get; set; } = "";

    /// <summary>The play button's translation key.</summary>
    public string PlayTextKey { get; set; } = "";

    /// <summary>The tall background, turned on its side in landscape.</summary>
    public Transform Background { get; set; } = null!;

    /// <summary>The picture, texts and button, scaled in landscape.</summary>
    public Transform Content { get; set; } = null!;

    /// <summary>Shows the card with its texts; the play button runs <paramref name="play"/>.</summary>
    public void Enter(Action? play)
    {
        Owner.SetActive(true);
        Title.Value = LocaleManager.Translate(TitleKey);
        Description.Value = LocaleManager.Translate(DescKey);
        PlayText.Value = LocaleManager.Translate(PlayTextKey);
        _play = play;
        PlayButton.Clicked += OnPlay;
        Apply(OrientManager.CurrentIsLandscape);
        _listeners.Add<bool>(MessageCmd.OnOrientChanged, Apply);
    }

    /// <summary>Hides the card and lets go of its play action.</summary>
    public void Exit()
    {
        PlayButton.ClearClicked();
        _play = null;
        Owner.SetActive(false);
        _listeners.RemoveAll();
    }

    private void OnPlay() => _play?.Invoke();

    private void Apply(bool isLandscape)
    {
        Background.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, isLandscape ? MathF.PI * LandscapeTurn / 180f : 0);
        var scale = isLandscape ? LandscapeScale : 1f;
        Content.LocalScale = new Vector3(scale, scale, 1);
    }
}
