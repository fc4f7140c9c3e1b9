/*
 * Exercises the static ResManager over a test world, with packaged files and bundles replaced by
 * in-memory doubles. The constructor registers the templates, hands world and files to Init and
 * sets the bundle source, so each test starts from a fresh set. A test then puts entries into the
 * files, the bundles or the world's atlases, asks ResManager for them and looks at the result and
 * at the children of _parent. Asynchronous loads complete only when RunFrame steps the world by
 * hand.
 */
using System.Numerics;
using Patience.Game.Frame.Resources;
using Patience.Game.Screens.Game.TreasureBox;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;
using Xunit;

namespace Patience.Game.Tests.Frame.Resources;

public sealed class ResManagerTests : GlobalStateTest
{
    private const string BoxPath = "Prefab/UI/Box/SmallBox";
    private readonly World _world = World.Create(WorldServices.ForTests());
    private readonly RecordingFiles _files = new();
    private readonly RecordingBundles _bundles = new();
    private readonly SceneObject _parent = new("Parent");
    private int _frame;

    public ResManagerTests()
    {
        _world.Add(_parent);
        _world.Templates.Register(ResManager.CardViewPath, _ => new SceneObject("CardView"));
        _world.Templates.Register(BoxPath, _ => MakeBox());
        _world.Templates.Register("Prefab/UI/Plain", _ => new SceneObject("Plain"));
        ResManager.Init(_world, _files);
        ResManager.Bundles = _bundles;
    }

    /// <summary>
    /// The cases climb with dots, start at a root or a drive, use backslashes, or have an empty
    /// segment or no text at all. In Config/../../save the first pair of dots cancels Config and
    /// the second leaves the content.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Config/../../save")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData(@"Config\..\..\x")]
    [InlineData("Config//config")]
    [InlineData("")]
    public void Names_that_leave_the_content_are_refused_before_anything_is_asked(string name)
    {
        Assert.Null(ResManager.Load<TextAsset>(name));
        Assert.Null(ResManager.Load<SceneObject>(name, _parent));
        Assert.Null(ResManager.GetSpriteFromPool(name, "icon", isBundle: false));
        Assert.Null(ResManager.GetSpriteFromPool(name, "icon", isBundle: true));
        Assert.Null(ResManager.LoadAsset<SpriteAtlas>(name));
        Assert.False(ResManager.ExistAsset(name, checkFile: true));
        Assert.Null(ResManager.GetTreasureBox(name, _parent));

        // Returning null alone would not show when the name was refused, since a missing asset
        // gives null too. The empty logs show that neither source was asked about it.
        Assert.Empty(_files.Asked);
        Assert.Empty(_bundles.Asked);
        Assert.Empty(_parent.Children);
        // One error for each of the seven calls above, so every entry point makes the check itself
        // and reports it once.
        Assert.Equal(7, Errors.Count(e => e.StartsWith("[ResManager] Refused resource name", StringComparison.Ordinal)));
    }

    [Fact]
    public void Templates_give_a_new_instance_each_time_and_other_assets_are_shared()
    {
        var atlas = new SpriteAtlas("Atlas/Common");
        _world.Atlases.Register(atlas);
        _files.Files["Config/Core/config"] = [1, 2, 3];

        var first = ResManager.Load<SceneObject>("Prefab/UI/Plain", _parent);
        var second = ResManager.Load<SceneObject>("Prefab/UI/Plain", _parent);

        Assert.NotSame(first, second);
        // Both instances stay under the parent in the order they were asked for.
        Assert.Equal([first!, second!], _parent.Children);
        Assert.Same(atlas, ResManager.Load<SpriteAtlas>("Atlas/Common"));
        Assert.Equal([1, 2, 3], ResManager.Load<TextAsset>("Config/Core/config")!.Bytes);
        Assert.Null(ResManager.Load<TextAsset>("Config/Missing"));
    }

    [Fact]
    public void A_packaged_atlas_is_read_on_first_request_and_a_registered_one_wins()
    {
        const string square = "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='#fff'/></svg>";
        _files.Files["Atlas/UIPlay/card_hint.svg"] = System.Text.Encoding.UTF8.GetBytes(square);
        _files.Files["Atlas/UIPlay/notes.txt"] = [1];
        var registered = new SpriteAtlas("Atlas/Common");
        _world.Atlases.Register(registered);

        // Asked for before it exists, so that the end of the test can show that the failure was
        // not remembered.
        Assert.Null(ResManager.GetSpriteFromPool("Atlas/Later", "icon", isBundle: false));
        var hint = ResManager.GetSpriteFromPool("Atlas/UIPlay", "card_hint", isBundle: false);

        Assert.Equal("card_hint", hint?.Name);
        // The sprite takes the file name without its extension, and notes.txt in the same folder
        // adds no sprite.
        Assert.Equal(["card_hint"], _world.Atlases.Get("Atlas/UIPlay")!.SpriteNames);
        Assert.Same(registered, ResManager.Load<SpriteAtlas>("Atlas/Common"));
        Assert.Null(_world.Atlases.Get("Atlas/Later"));

        // A missing atlas is looked for again, so one packaged later is found through the same cache.
        _files.Files["Atlas/Later/icon.svg"] = System.Text.Encoding.UTF8.GetBytes(square);
        Assert.NotNull(ResManager.GetSpriteFromPool("Atlas/Later", "icon", isBundle: false));
    }

    [Fact]
    public void Requests_for_one_path_share_the_first_completion_and_later_instances_are_discarded()
    {
        var received = new List<SceneObject?>();
        ResManager.LoadAsync<SceneObject>("Prefab/UI/Plain", received.Add, _parent);
        ResManager.LoadAsync<SceneObject>("Prefab/UI/Plain", received.Add, _parent);
        // Nothing is called back inside LoadAsync itself, even though the template is already
        // registered. Callers can rely on the callback coming later.
        Assert.Empty(received);

        RunFrame();

        Assert.Equal(2, received.Count);
        // A template load makes a new object, yet both callbacks must get the same one. The single
        // child checked next shows that no second instance stays behind under the parent.
        Assert.Same(received[0], received[1]);
        Assert.Equal([received[0]!], _parent.Children);
    }

    [Fact]
    public void A_withdrawn_request_is_not_called_back_and_its_instance_is_discarded()
    {
        var received = new List<SceneObject?>();
        Action<SceneObject?> callback = received.Add;
        ResManager.LoadAsync("Prefab/UI/Plain", callback, _parent);

        // A request is withdrawn by its path together with its callback, so the same delegate is
        // given to both calls. The load still must not leave an object under the parent.
        ResManager.AbortAsyncLoad("Prefab/UI/Plain", callback);
        RunFrame();

        Assert.Empty(received);
        Assert.Empty(_parent.Children);
    }

    [Fact]
    public void An_atlas_keeps_its_first_source_and_a_missing_one_is_looked_for_again()
    {
        // This request finds nothing but already ties the path to the source that is not a bundle,
        // which the rest of the test depends on.
        Assert.Null(ResManager.GetSpriteFromPool("Atlas/Props", "hint", isBundle: false));
        var atlas = new SpriteAtlas("Atlas/Props");
        atlas.Add(Sprite.FromImage("hint", SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(4, 4))));
        _world.Atlases.Register(atlas);
        // Both sources now hold an atlas of this name, and the one in the bundle is empty.
        // Following isBundle: true below would therefore give null, so getting the hint sprite
        // shows that the first source was kept.
        _bundles.Assets["Atlas/Props"] = new SpriteAtlas("Atlas/Props");

        var sprite = ResManager.GetSpriteFromPool("Atlas/Props", "hint", isBundle: true);

        Assert.Same(atlas.Get("hint"), sprite);
        Assert.False(ResManager.GetAtlasPool("Atlas/Props", isBundle: true)!.IsBundle);
        Assert.Null(ResManager.GetSpriteFromPool("Atlas/Props", "missing", isBundle: false));
    }

    [Fact]
    public void A_bundle_atlas_gives_no_sprites_until_its_bundle_arrives()
    {
        // The null is not kept as an answer: once the bundle source holds the atlas, the same call
        // finds the sprite.
        Assert.Null(ResManager.GetSpriteFromPool("Deck/Faces", "ace", isBundle: true));

        var atlas = new SpriteAtlas("Deck/Faces");
        atlas.Add(Sprite.FromImage("ace", SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(4, 4))));
        _bundles.Assets["Deck/Faces"] = atlas;

        Assert.Same(atlas.Get("ace"), ResManager.GetSpriteFromPool("Deck/Faces", "ace", isBundle: true));
    }

    [Fact]
    public void Card_views_made_ahead_are_handed_out_first_and_the_65th_is_made_new()
    {
        ResManager.Preload();
        var container = _world.Roots.Single(r => r.Name == "CardContainer");
        Assert.False(container.ActiveSelf);
        // Copied before any view is taken, because taking one moves it out of the container.
        var madeAhead = container.Children.ToHashSet();
        Assert.Equal(ResManager.PreloadCardCount, madeAhead.Count);

        // Asks for one view more than was made ahead, so the last request meets an empty
        // container.
        var taken = Enumerable.Range(0, ResManager.PreloadCardCount + 1).Select(_ => ResManager.GetCardPrefab(_parent)!).ToList();

        Assert.All(taken, v => Assert.Same(_parent, v.Parent));
        // Compared as sets, since the order in which the prepared views are handed out is not part
        // of the contract.
        Assert.True(madeAhead.SetEquals(taken.Take(ResManager.PreloadCardCount)));
        Assert.DoesNotContain(taken[^1], madeAhead);
        Assert.Empty(container.Children);
    }

    [Fact]
    public void A_parked_treasure_box_comes_back_reset_for_its_own_path_only()
    {
        var box = ResManager.GetTreasureBox(BoxPath, _parent)!;
        Assert.Equal(BoxPath, box.Path);
        // Position, scale and rotation are all disturbed before parking, so that the checks at the
        // end can only pass if each was reset.
        box.Transform.LocalPosition = new Vector3(3, 4, 0);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        box.Transform.SetLocalRotationZ(30);

        ResManager.PutTreasureBox(box);
        // The box is parked under something switched off and is not switched off itself, so moving
        // it to an active parent is enough to show it again.
        Assert.False(box.Owner.ActiveInHierarchy);
        Assert.True(box.Owner.ActiveSelf);
        _world.Templates.Register("Prefab/UI/Box/BigBox", _ => MakeBox());
        // Asked for while the small box is parked, so a pool that ignored the path would hand out
        // the wrong box here.
        var other = ResManager.GetTreasureBox("Prefab/UI/Box/BigBox", _parent);
        var again = ResManager.GetTreasureBox(BoxPath, _parent)!;

        Assert.NotSame(box, other);
        Assert.Same(box, again);
        Assert.Same(_parent, again.Owner.Parent);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, again.Transform.LocalRotation);
    }

    /// <summary>
    /// The component has to be on the template's object because GetTreasureBox returns the
    /// TreasureBox and not the object that carries it.
    /// </summary>
    private static SceneObject MakeBox()
    {
        var box = new SceneObject("Box");
        box.AddComponent<TreasureBox>();
        return box;
    }

    /// <summary>
    /// Steps the world by one sixtieth of a second. The counter goes up before it is used, so the
    /// third call passes frame 3 and a time of 3 / 60 = 0.05.
    /// </summary>
    private void RunFrame() => _world.RunFrame(new FrameTime(++_frame, _frame / 60.0, 1 / 60f, _frame / 60.0, 1 / 60f), []);

    /// <summary>
    /// Serves packaged files from a dictionary and logs each path given to Exists or TryRead, which
    /// lets a test prove that a refused name got no further.
    /// </summary>
    private sealed class RecordingFiles : IPackagedFiles
    {
        public Dictionary<string, byte[]> Files { get; } = [];

        public List<string> Asked { get; } = [];

        public bool Exists(string path)
        {
            Asked.Add(path);
            return Files.ContainsKey(path);
        }

        public byte[]? TryRead(string path)
        {
            Asked.Add(path);
            return Files.GetValueOrDefault(path);
        }

        /// <summary>
        /// The added slash keeps a folder from matching a longer name: Atlas/UI does not list what
        /// lies in Atlas/UIPlay.
        /// </summary>
        public IReadOnlyList<string> List(string folder) =>
            [.. Files.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))];
    }

    private sealed class RecordingBundles : IBundleAssets
    {
        public Dictionary<string, object> Assets { get; } = [];

        public List<string> Asked { get; } = [];

        public bool Exist(string address, bool checkFile)
        {
            Asked.Add(address);
            return Assets.ContainsKey(address);
        }

        public T? Load<T>(string address) where T : class
        {
            Asked.Add(address);
            // An asset of another type gives null, just like an address that is not there.
            return Assets.GetValueOrDefault(address) as T;
        }
    }
}
