using System.Numerics;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Ads;

/// <summary>The promotion card's objects: a cover of felt that takes every press, the card, the countdown and the close button.</summary>
public sealed partial class SelfRewardAdNode
{
    /// <summary>The packaged atlas of the cards' pictures.</summary>
    public const string Atlas = "Atlas/SelfAd";

    private const float PictureWidth = 960;
    private const float PictureHeight = 720;
    private const float BackgroundWidth = 1000;
    private const float BackgroundHeight = 1320;
    private const float TextWidth = 880;
    private const float TitleLift = 272;
    private const float TitleWidth = 540;
    private const float TitleHeight = 80;
    private const float CornerInset = 11 * Space.Unit;

    // Each card's picture and texts, by the last part of its template path.
    private static readonly Dictionary<string, (string Title, string Desc)> Cards = new(StringComparer.Ordinal)
    {
        ["SelfAdJourney"] = ("selfad_journey_title", "selfad_journey_desc"),
        ["SelfAdDailyChallenge"] = ("selfad_daily_title", "selfad_daily_desc"),
        ["SelfAdDecks"] = ("selfad_decks_title", "selfad_decks_desc"),
    };

    private const string PlayKey = "selfad_play";

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var cover = SceneObject.CreateRect("Cover");
        cover.SetParent(root, keepWorld: false);
        cover.Rect!.Stretch();
        cover.Rect.SizeDelta = new Vector2(4000, 4000);
        cover.AddComponent<Backdrop>().Color = Palette.FeltDark.WithAlpha(245);
        // The card plays in place of a video: the table's own felt fills the screen around it, so nothing of the
        // screen beneath shows through or peeks out at the edges. The backdrop under it still takes every press.
        var felt = SceneObject.CreateRect("Felt");
        felt.SetParent(cover, keepWorld: false);
        felt.Rect!.Stretch();
        felt.AddComponent<Felt>();

        _cardParent = SceneObject.CreateRect("Cards");
        _cardParent.SetParent(root, keepWorld: false);
        _cardParent.Rect!.Stretch();

        _countDown = Bars.CountBadge(0).Sized(Buttons.IconSide, Buttons.IconSide);
        Corner(root, _countDown);
        _countDownText = _countDown.GetComponentBelow<Patience.Toolkit.Text.Text>()!;
        _countDownText.FontSize = TypeScale.Body;
        _closeButton = Buttons.Icon(IconKind.Close);
        Corner(root, _closeButton.Owner);
        _closeButton.Owner.SetActive(false);
    }

    private static void Corner(SceneObject root, SceneObject piece)
    {
        piece.SetParent(root, keepWorld: false);
        var rect = piece.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 1);
        rect.AnchoredPosition = new Vector2(-CornerInset, -CornerInset);
    }

    // Cards are made here from their path's last part; an unknown card has nothing to show.
    private static SelfRewardAdItem? BuildCard(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        if (!Cards.TryGetValue(name, out var keys))
        {
            Patience.Game.Frame.Utils.D.Error("[SelfRewardAdNode] No promotion card {0}", path);
            return null;
        }
        var card = SceneObject.CreateRect(name);
        card.Rect!.Stretch();

        var background = SceneObject.CreateRect("Background");
        background.SetParent(card, keepWorld: false);
        background.Rect!.SizeDelta = new Vector2(BackgroundWidth, BackgroundHeight);
        background.AddComponent<Surface>().Style = Styles.Ribbon with { Radius = Space.PanelRadius, ShadowBlur = 24, ShadowDrop = 8 };

        var picture = DialogBits.Picture(Atlas, name, PictureWidth, PictureHeight);
        var title = Label.Title();
        title.BestFit = true;
        title.Owner.SetParent(picture.Owner, keepWorld: false);
        title.Rect.SizeDelta = new Vector2(TitleWidth, TitleHeight);
        title.Rect.AnchoredPosition = new Vector2(0, TitleLift);
        var desc = Label.Body(color: Palette.OnFelt).Wide(TextWidth);
        var play = Buttons.Primary(width: 56 * Space.Unit);
        var content = Column(Space.Large, picture, desc, play);
        content.SetParent(card, keepWorld: false);

        var item = card.AddComponent<SelfRewardAdItem>();
        item.Title = title;
        item.Description = desc;
        item.PlayButton = play;
        item.PlayText = DialogBits.LabelOf(play);
        item.TitleKey = keys.Title;
        item.DescKey = keys.Desc;
        item.PlayTextKey = PlayKey;
        item.Background = background.Transform;
        item.Content = content.Transform;
        card.SetActive(false);
        return item;
    }
}
