using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView.Effects.Framework;
using Patience.Game.TableView.Effects.Presets;
using Patience.Game.TableView.Effects.Templates;
using Patience.Toolkit.Scene;

namespace Patience.Game.TableView.Effects;

/// <summary>
/// The game's effect player, with templates and presets from the game's catalogue. An effect lives under one
/// of two root canvases: the table's, over the cards and under the HUD and the dialogs, for requests that ask
/// for the world; the interface's, over every page layer, for the rest (rewards flying to the HUD, effects of
/// dialogs and home screens).
/// </summary>
public sealed class PfxMgr : AbstractPfxManager
{
    /// <summary>The template of the interface's effect root.</summary>
    public const string RootEffectPath = "Pfx/Effect/RootEffect";

    /// <summary>The template of the table's effect root.</summary>
    public const string TableEffectPath = "Pfx/Effect/TableEffect";

    /// <summary>The single effect player, set by <see cref="Create"/>.</summary>
    public static PfxMgr? Inst { get; private set; }

    /// <summary>The interface's effect root; screens put effect instances they hold back under it.</summary>
    public RootEffect? RootEffect { get; private set; }

    /// <summary>The table's effect root: the parent of requests that ask for the world.</summary>
    public RootEffect? TableEffect { get; private set; }

    /// <summary>
    /// Adds the player to <paramref name="owner"/>, builds the two effect roots, makes them the default
    /// parents and registers the catalogue.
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
        RootEffect = LoadRoot(RootEffectPath);
        TableEffect = LoadRoot(TableEffectPath);
        if (RootEffect is { } root && TableEffect is { } table)
            InitInternal(root.Transform, table.Transform);
        else
            D.Error("[PfxMgr] Loading root effect failed");
        foreach (var (type, path) in PfxDefine.PfxPath)
            AddPfxDesc(type, path);
        foreach (var (type, path) in PfxDefine.InfoAssetPath)
            AddInfoAssetDesc(type, path);
    }

    RootEffect? LoadRoot(string path)
    {
        var root = Load<SceneObject>(path, null)?.GetComponent<RootEffect>();
        root?.Init();
        return root;
    }
}
