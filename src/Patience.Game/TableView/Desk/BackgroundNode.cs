/*
 * Puts the desk background on its own UI layer and forwards theme messages to it. Build creates
 * the BackgroundView and a full-size button that turns taps into background clicks, so it must run
 * before the view is used. OnOpen and OnClose start and end what the view shows, while the
 * handlers from AddEvent swap background, effect and logo.
 */
using Patience.Game.Engine.Handlers;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Desk;

/// <summary>The desk background behind the table and the home screens; a tap on it is a background tap.</summary>
public sealed class BackgroundNode : Node
{
    private readonly Action _refreshBackground;
    private readonly Action _refreshEffect;
    private readonly Action<int> _preBackground;
    private readonly Action<int> _preEffect;
    private readonly Action<ThemeLogo, string, LogoType> _setLogo;
    private readonly Action _refreshLogo;
    private BackgroundView _background = null!;

    /// <summary>Makes the node; the page builds it from its template.</summary>
    public BackgroundNode()
    {
        _refreshBackground = RefreshBackground;
        // The lambdas read _background when invoked, so they can be made before Build assigns it.
        // With no id, the view reloads the EffectId it already holds.
        _refreshEffect = () => _background.RefreshBackgroundEffect();
        _preBackground = PreBackground;
        _preEffect = id => _background.RefreshBackgroundEffect(id);
        _setLogo = (id, tip, type) => _background.SetThemeLogo(id, tip, type);
        _refreshLogo = () => _background.RefreshThemeLogo();
    }

    /// <summary>The view that draws the background.</summary>
    public BackgroundView View => _background;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Background;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _background.Enter();
        _background.RefreshThemeLogo();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        _background.Exit();
        base.OnClose(callback);
    }

    /// <inheritdoc />
    public override void OnOrientChanged(bool isLandscape)
    {
        base.OnOrientChanged(isLandscape);
        // A change that comes before Build can be skipped, since Enter applies the current
        // orientation itself.
        _background?.OnOrientChanged(isLandscape);
    }

    /// <summary>Shows the chosen background again after a change.</summary>
    public void RefreshBackground()
    {
        // Exit must come first: Enter keeps an animated scene that is still up, so another
        // animated background would not replace it.
        _background.Exit();
        _background.Enter();
        _background.RefreshThemeLogo();
    }

    /// <summary>Shows a background being browsed, without storing it.</summary>
    public void PreBackground(int bgId)
    {
        _background.Exit();
        // Passing EffectId keeps a browsed effect: with effect 3 showing, browsing background 5
        // calls Enter(5, 3), whereas omitting it would bring back the chosen effect.
        _background.Enter(bgId, _background.EffectId);
        // Logos are matched against the chosen background, not the browsed one, so they stay
        // hidden until RefreshThemeLogo.
        _background.ForbidLogos();
    }

    /// <inheritdoc />
    protected override void AddEvent()
    {
        ListenWhileOpen(MessageCmd.OnDeskBgChange, _refreshBackground);
        ListenWhileOpen(MessageCmd.OnDeskEffectChange, _refreshEffect);
        ListenWhileOpen(MessageCmd.OnDeskBgPre, _preBackground);
        ListenWhileOpen(MessageCmd.OnDeskEffectPre, _preEffect);
        ListenWhileOpen(MessageCmd.SetThemeLogo, _setLogo);
        ListenWhileOpen(MessageCmd.OnRefreshThemeLogo, _refreshLogo);
    }

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var content = SceneObject.CreateRect("Content");
        content.SetParent(root, keepWorld: false);
        content.Rect!.Stretch();
        Content = content.Rect;
        _background = content.AddComponent<BackgroundView>();
        _background.Build();
        var button = SceneObject.CreateRect("BgBtn");
        button.SetParent(content, keepWorld: false);
        button.Rect!.Stretch();
        // The view turns HitTarget off on its pictures; this rectangle takes the taps.
        button.AddComponent<UIRaycast>();
        button.AddComponent<ClickListener>().OnClick += _ => ChessHandler.DoClickBackground();
    }
}
