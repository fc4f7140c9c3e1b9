using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Effects.Presets;
using Patience.Game.TableView.Effects.Templates;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Effects;

/// <summary>
/// The game's effect player: every effect of the table, the dialogs and the home screens lives under its
/// effect root canvas, with templates and presets from the game's catalogue.
/// </summary>
public sealed class PfxMgr : AbstractPfxManager
{
    /// <summary>The template of the effect root.</summary>
    public const string RootEffectPath = "Pfx/Effect/RootEffect";

    /// <summary>The single effect player, set by <see cref="Create"/>.</summary>
    public static PfxMgr? Inst { get; private set; }

    /// <summary>The effect root; screens put effect instances they hold back under it.</summary>
    public RootEffect? RootEffect { get; private set; }

    /// <summary>
    /// Adds the player to <paramref name="owner"/>, builds the effect root, makes it both default parents and
    /// registers the catalogue.
    /// </summary>
    public static PfxMgr Create(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (owner.World is { } world)
            EffectTemplates.Register(world.Templates);
        var manager = owner.AddComponent<PfxMgr>();
        Inst = manager;
        manager.Init();
        return manager;
    }

    /// <inheritdoc />
    protected override T? Load<T>(string path, Transform? parent) where T : class =>
        typeof(T) == typeof(PfxInfoAsset) ? PfxPresets.Get(path) as T : ResManager.Load<T>(path, parent?.Owner);

    /// <summary>Forgets the single player and starts request ids again.</summary>
    internal static void Reset()
    {
        Inst = null;
        PfxInfo.ResetIds();
    }

    void Init()
    {
        if (Load<SceneObject>(RootEffectPath, null)?.GetComponent<RootEffect>() is { } root)
        {
            RootEffect = root;
            root.Init();
            InitInternal(root.Transform, root.Transform);
        }
        else
        {
            D.Error("[PfxMgr] Loading root effect failed");
        }
        foreach (var (type, path) in PfxDefine.PfxPath)
            AddPfxDesc(type, path);
        foreach (var (type, path) in PfxDefine.InfoAssetPath)
            AddInfoAssetDesc(type, path);
    }
}
