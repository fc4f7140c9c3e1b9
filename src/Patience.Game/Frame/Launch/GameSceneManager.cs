using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;

namespace Patience.Game.Frame.Launch;

/// <summary>Holds the render-texture set-up that the card-drop win effect draws with.</summary>
public sealed class GameSceneManager : Component
{
    private SceneObject? _rtRoot;
    private Camera? _rtCamera;
    private SceneObject? _rtShowContainer;
    private RawImage? _rtRawImage;
    private Transform? _effectTrans;

    /// <summary>The single holder while it exists.</summary>
    public static GameSceneManager? Instance { get; private set; }

    /// <summary>The root of the render-texture set-up.</summary>
    public SceneObject? RtRoot => _rtRoot;

    /// <summary>The camera that draws into the render texture.</summary>
    public Camera? RtCamera => _rtCamera;

    /// <summary>What that camera shows.</summary>
    public SceneObject? RtShowContainer => _rtShowContainer;

    /// <summary>The image that shows the render texture.</summary>
    public RawImage? RtRawImage => _rtRawImage;

    /// <summary>Where the card holder goes while the effect plays.</summary>
    public Transform? EffectTrans => _effectTrans;

    /// <summary>Sets the five parts; the scene's set-up calls this once.</summary>
    public void Bind(SceneObject rtRoot, Camera rtCamera, SceneObject showContainer, RawImage rawImage, Transform effectTrans)
    {
        _rtRoot = rtRoot;
        _rtCamera = rtCamera;
        _rtShowContainer = showContainer;
        _rtRawImage = rawImage;
        _effectTrans = effectTrans;
    }

    /// <summary>Forgets the holder.</summary>
    internal static void Reset() => Instance = null;

    /// <inheritdoc />
    protected override void OnCreate() => Instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
