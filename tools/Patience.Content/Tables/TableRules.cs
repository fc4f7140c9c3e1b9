/*
 * Supplies the lookup data that TableSet checks parsed tables against; the checks themselves run
 * there. TableSet looks up a cell's rule in Columns by its table and column name, and a column
 * without an entry gets no reference check. The remaining members constrain row ids, tie a card's
 * id to its suit and rank, and name the rows and sprite column that need extra checks. Table names
 * are CSV file names without extension and are compared with case, so an entry takes effect only
 * when spelled exactly like the file and the registered column.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;

namespace Patience.Content.Tables;

/// <summary>The reference rules of every table's columns and the fixed points that start-up relies on.</summary>
public static class TableRules
{
    /// <summary>
    /// These shared rules must stay above Columns: static initialisers run in textual order, so a
    /// rule declared below it would still be null when the dictionary is filled. Records with
    /// init-only values can be shared by many entries.
    /// </summary>
    static readonly ColumnRule TextKey = new(RuleKind.TextKey);
    /// <summary>
    /// Both an empty cell and "0" mean no text. Other values are looked up as written, so "007" is
    /// not the key "7".
    /// </summary>
    static readonly ColumnRule TextId = new(RuleKind.TextId);
    /// <summary>
    /// Empty is allowed; otherwise the path must normalise and, once a lookup is registered, exist.
    /// </summary>
    static readonly ColumnRule Template = new(RuleKind.Template);
    /// <summary>
    /// Checks only the form of the path, not whether something exists there.
    /// </summary>
    static readonly ColumnRule Address = new(RuleKind.Address);
    /// <summary>
    /// Works for single numbers and for lists, since CheckCell splits a list column and tests each
    /// number against PropType.
    /// </summary>
    static readonly ColumnRule Props = new(RuleKind.EnumValue, EnumType: typeof(PropType));

    /// <summary>
    /// The target is a table name. If that table was not read it has no rows, so each reference to
    /// it is reported.
    /// </summary>
    static ColumnRule Row(string table) => new(RuleKind.RowId, table);

    /// <summary>
    /// The argument is a column of the same row, not an atlas: SmallName of deskface is sought in
    /// the atlas its own row gives under SmallAtlas.
    /// </summary>
    static ColumnRule SpriteIn(string atlasColumn) => new(RuleKind.Sprite, atlasColumn);

    /// <summary>Rules by table and column.</summary>
    public static IReadOnlyDictionary<(string Table, string Column), ColumnRule> Columns { get; } =
        new Dictionary<(string, string), ColumnRule>
        {
            // The indexer form lets a repeated pair replace the earlier one without an error, so
            // keep each pair once.
            [("pushrules", "TextKey")] = TextKey,
            [("gamereward", "Name")] = TextKey,
            [("gamereward", "Atlas")] = Address,
            [("gamereward", "IconName")] = SpriteIn("Atlas"),
            [("gamereward", "BtnName")] = SpriteIn("Atlas"),
            [("gamerewardinfo", "Rewards")] = Props,
            [("gamerewardinfo", "RepeatReward")] = Props,
            [("selfad", "PrefabPath")] = Template,
            [("treasurebox", "LowPrefabPath")] = Template,
            [("treasurebox", "PrefabPath")] = Template,
            [("treasurebox", "Props")] = Props,
            [("souvenir", "RewardAtlas")] = Address,
            [("cardasset", "CardStyle")] = new(RuleKind.EnumName, EnumType: typeof(CardStyle)),
            [("cardasset", "CardValue")] = new(RuleKind.EnumName, EnumType: typeof(CardValue)),
            [("gamefixtask", "Description")] = TextKey,
            [("gamefixtaskreward", "TreasureId")] = Row("treasurebox"),
            [("levelup", "RewardTypes")] = Props,
            [("buff", "NameKey")] = TextKey,
            [("props", "ID")] = Props,
            [("props", "Atlas")] = Address,
            [("props", "PropIcon")] = SpriteIn("Atlas"),
            [("sound", "Clip")] = new(RuleKind.Clip),
            [("dynamicjourneylimitdesc", "ID")] = new(RuleKind.EnumValue, EnumType: typeof(JourneyLevelLimitType)),
            [("dynamicjourneylimitdesc", "LongDesc")] = TextId,
            [("dynamicjourneylimitdesc", "ShortDesc")] = TextId,
            [("dynamicjourneydesc", "ID")] = new(RuleKind.EnumValue, EnumType: typeof(JourneyLevelType)),
            [("dynamicjourneydesc", "LongDesc")] = TextId,
            [("dynamicjourneydesc", "ShortDesc")] = TextId,
            [("deskbg", "Atlas")] = Address,
            [("deskbg", "Image")] = SpriteIn("Atlas"),
            [("deskbg", "AnimBg")] = Template,
            [("deskbg", "SimpleAnimBg")] = Template,
            [("deskbgeffect", "Effect")] = Template,
            [("desklogo", "DeskBg")] = Row("deskbg"),
            [("desklogo", "Atlas")] = Address,
            [("desklogo", "Name")] = SpriteIn("Atlas"),
            [("deskback", "Atlas")] = Address,
            [("deskback", "Image")] = SpriteIn("Atlas"),
            [("deckpacketgroup", "Desc")] = TextKey,
            [("deckpacketgroup", "IapDesc")] = TextKey,
            [("deckpacketgroup", "Atlas")] = Address,
            [("deckpacketgroup", "Sprite")] = SpriteIn("Atlas"),
            [("deckpacket", "Name")] = TextKey,
            [("deckpacket", "GroupId")] = Row("deckpacketgroup"),
            [("deckpacket", "LevelId")] = Row("deckpacketlevel"),
            [("deckpacket", "FaceId")] = Row("deskface"),
            [("deckpacket", "BackId")] = Row("deskback"),
            [("deckpacket", "Atlas")] = Address,
            [("deckpacket", "Sprite")] = SpriteIn("Atlas"),
            [("deskface", "Atlas")] = Address,
            [("deskface", "SmallAtlas")] = Address,
            [("deskface", "SmallName")] = SpriteIn("SmallAtlas"),
        };

    /// <summary>Ids that save repairs reset, so no row may use them.</summary>
    public static IReadOnlyDictionary<string, int[]> ReservedIds { get; } = new Dictionary<string, int[]>
    {
        ["deskbg"] = [2, 4, 18],
        ["deskback"] = [6, 8, 12, 19, 20, 23],
    };

    /// <summary>Tables whose ids must be exactly a given range.</summary>
    public static IReadOnlyDictionary<string, (int First, int Last)> ExactIds { get; } = new Dictionary<string, (int, int)>
    {
        // Both ends are included: 52 ids, matching CardIndex, which gives (1 - 1) * 13 + 0 = 0 for
        // suit 1, rank 1 and (4 - 1) * 13 + 12 = 51 for suit 4, rank 13.
        ["cardasset"] = (0, 51),
        ["stepscore"] = (1, 22),
    };

    /// <summary>Tables whose ids must run from 0 without gaps (screens address them by position).</summary>
    public static IReadOnlySet<string> DenseFromZero { get; } = new HashSet<string> { "gamefixtaskreward" };

    /// <summary>The card index a suit and rank must have.</summary>
    public static int CardIndex(CardStyle style, CardValue value) => ((int)style - 1) * 13 + ((int)value - 1);

    /// <summary>Rows that start-up reads, so they must exist: the classic deck 0 with face 1 and back 1.</summary>
    public static IReadOnlyList<(string Table, int Id)> RequiredRows { get; } =
    [
        ("deckpacket", 0), ("deskface", 1), ("deskback", 1),
    ];

    /// <summary>The sprite columns of cards, checked in every face atlas.</summary>
    public static string CardFaceColumn => nameof(ConfCardAsset.CardFace);
}
