using System.Numerics;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Services.Device;
using Patience.Game.Theme;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Desk;

/// <summary>
/// Draws the chosen desk background: a full-screen picture (turned a quarter in landscape), a portrait
/// picture fitted across the screen, or, without art, the table's own felt; and the background effect.
/// </summary>
public sealed class BackgroundView : Component
{
    /// <summary>The fitted picture's width units.</summary>
    public const float BgWidth = 3;

    /// <summary>The fitted picture's height units.</summary>
    public const float BgHeight = 4;

    /// <summary>How far the landscape pivot of a fitted picture may go from its edges.</summary>
    public const float BackgroundPivotLimit = 0.282f;

    /// <summary>The background shown when the chosen one has no row.</summary>
    public const int DefaultBackgroundId = 1;

    private Image _fullBg = null!;
    private Image _fitBg = null!;
    private Felt _felt = null!;
    private SceneObject? _deskEffect;
    private SceneObject? _animBg;

    /// <summary>The background shown.</summary>
    public int Id { get; private set; }

    /// <summary>The effect shown.</summary>
    public int EffectId { get; private set; }

    /// <summary>Whether a background is shown.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The row shown, or null for the felt.</summary>
    public ConfDeskBg? Row { get; private set; }

    /// <summary>The effect object shown, if any.</summary>
    public SceneObject? DeskEffect => _deskEffect;

    /// <summary>The animated scene shown, if any.</summary>
    public SceneObject? AnimBg => _animBg;

    /// <summary>The full-screen picture's rectangle.</summary>
    public Rect FullRect => _fullBg.Rect;

    /// <summary>The fitted picture's rectangle.</summary>
    public Rect FitRect => _fitBg.Rect;

    /// <summary>Makes the pictures under the view's object.</summary>
    public void Build()
    {
        _felt = Child("Felt").AddComponent<Felt>();
        _felt.Rect.Stretch();
        _fullBg = Child("FullBg").AddComponent<Image>();
        _fitBg = Child("FitBg").AddComponent<Image>();
        _fullBg.HitTarget = false;
        _fitBg.HitTarget = false;
    }

    private SceneObject Child(string name)
    {
        var o = SceneObject.CreateRect(name);
        o.SetParent(Owner, keepWorld: false);
        return o;
    }

    /// <summary>Shows a background and effect; −1 means the chosen ones. A background without a row shows background 1.</summary>
    public void Enter(int id = -1, int effectId = -1)
    {
        IsShowing = true;
        Id = id < 0 ? ThemeDataManager.DeskBackgroundId : id;
        EffectId = effectId < 0 ? ThemeDataManager.DeskEffectId : effectId;
        Row = ConfDeskBg.Get(Id);
        if (Row is null && ConfDeskBg.Data is not null)
        {
            D.Error("[BackgroundView] No background row {0}; showing {1}", Id, DefaultBackgroundId);
            Row = ConfDeskBg.Get(DefaultBackgroundId);
        }
        var sprite = Row is null ? null : ResManager.GetSpriteFromPool(Row.Atlas, Row.Image, false);
        _fitBg.Owner.SetActive(true);
        _fullBg.Sprite = null;
        _fitBg.Sprite = null;
        _fullBg.Owner.SetActive(false);
        _fitBg.Alpha = 0;
        var animated = Row?.Type == BackType.Anim && OpenAnimBg(Row);
        if (!animated)
            CloseAnimBg();
        // Without a picture or a scene the felt is the background; either covers it.
        _felt.Owner.SetActive(sprite is null && !animated);
        if (sprite is not null && Row!.Type == BackType.Fit)
        {
            _fitBg.Sprite = sprite;
            _fitBg.Alpha = 1;
        }
        else if (sprite is not null && Row!.Type == BackType.Full)
        {
            _fullBg.Sprite = sprite;
            _fullBg.Owner.SetActive(true);
        }
        RefreshBackgroundEffect();
        OnOrientChanged(OrientManager.CurrentIsLandscape);
    }

    /// <summary>Takes the pictures and the effect away.</summary>
    public void Exit()
    {
        DestroyEffect();
        CloseAnimBg();
        _fullBg.Sprite = null;
        _fitBg.Sprite = null;
        IsShowing = false;
    }

    /// <summary>Re-creates the effect: −1 the stored one, else the given id (stored). An empty or missing row shows none.</summary>
    public void RefreshBackgroundEffect(int effectId = -1)
    {
        DestroyEffect();
        if (effectId >= 0)
            EffectId = effectId;
        if (ConfDeskBgEffect.Get(EffectId) is { Effect.Length: > 0 } row)
            _deskEffect = ResManager.Load<SceneObject>(row.Effect, _fitBg.Owner);
    }

    /// <summary>
    /// Shows the animated scene of an Anim row (the detailed one on a high-level device): true when it is up,
    /// false for another kind of row or a scene that cannot be made.
    /// </summary>
    public bool OpenAnimBg(ConfDeskBg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.Type != BackType.Anim)
            return false;
        if (_animBg is not null)
            return true;
        var path = DeviceDefine.IsHighLevelDevice() ? row.AnimBg : row.SimpleAnimBg;
        _animBg = string.IsNullOrEmpty(path) ? null : ResManager.Load<SceneObject>(path, Owner);
        return _animBg is not null;
    }

    /// <summary>Takes the animated scene away.</summary>
    public void CloseAnimBg()
    {
        _animBg?.Destroy();
        _animBg = null;
    }

    /// <summary>Sizes the pictures for the orientation (a full picture turns a quarter in landscape).</summary>
    public void OnOrientChanged(bool isLandscape)
    {
        if (!IsShowing || Row is null)
            return;
        var screen = World!.Camera.ScreenSize;
        var low = DeviceDefine.IsLowAspectRatio();
        var length = low ? 1920f : (isLandscape ? screen.X / screen.Y : screen.Y / screen.X) * 1080f;
        switch (Row.Type)
        {
            case BackType.Anim:
                _animBg?.GetComponent<Anim.KoiPond>()?.Fit(isLandscape, low ? 1920f : length);
                break;
            case BackType.Full:
                var d = low ? (int)(length * (isLandscape ? screen.Y / screen.X : screen.X / screen.Y)) : 1080f;
                var rect = _fullBg.Rect;
                rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
                rect.SizeDelta = new Vector2(d, length);
                rect.SetLocalRotationZ(isLandscape ? 90 : 0);
                break;
            case BackType.Fit when isLandscape:
                var fit = _fitBg.Rect;
                fit.AnchorMin = new Vector2(0, 0.5f);
                fit.AnchorMax = new Vector2(1, 0.5f);
                fit.Pivot = new Vector2(0.5f, Math.Clamp(Row.Pos, BackgroundPivotLimit, 1 - BackgroundPivotLimit));
                fit.SizeDelta = new Vector2(0, length * BgHeight / BgWidth);
                break;
            case BackType.Fit:
                var fitV = _fitBg.Rect;
                fitV.AnchorMin = new Vector2(0.5f, 0);
                fitV.AnchorMax = new Vector2(0.5f, 1);
                fitV.Pivot = new Vector2(0.5f, 0.5f);
                fitV.SizeDelta = new Vector2(length * BgWidth / BgHeight, 0);
                break;
        }
    }

    private void DestroyEffect()
    {
        _deskEffect?.Destroy();
        _deskEffect = null;
    }
}
