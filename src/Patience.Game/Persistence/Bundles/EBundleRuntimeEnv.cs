namespace Patience.Game.Persistence.Bundles;

/// <summary>The environment the content service runs in; the game runs in Release.</summary>
public enum EBundleRuntimeEnv
{
    Debug = 0,
    PreRelease = 1,
    Release = 2,
}
