using Patience.Game.Features.Theme;
using Patience.Game.Frame.Resources;
using Patience.Game.TableView.Cards;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The classic card's objects: three fanned cards of the deck in use, the title and a gold play pill.</summary>
public sealed partial class ClassicRecommend
{
    /// <summary>The card's size in canvas units.</summary>
    public const float Width = 100 * Space.Unit;

    /// <summary>The card's height in canvas units.</summary>
    public const float Height = 36 * Space.Unit;

    /// <summary>The cards of the fan: the ace of spades, the king of hearts and the queen of diamonds.</summary>
    internal static readonly int[] FanCards = [39, 25, 37];

    /// <summary>Makes the view under a parent.</summary>
    public static ClassicRecommend Create(SceneObject parent)
    {
        var (atlas, remote) = DeskHandler.TryGetCardFaceConfig(ThemeDataManager.CardFaceId, 1);
        var cards = FanCards.Select(index =>
        {
            var card = HomeArt.Card("Card");
            card.Sprite = ResManager.GetSpriteFromPool(atlas, CardFaceNames.Of(index), remote);
            return card;
        }).ToList();
        var fan = HomeArt.Fan("Fan", 34 * Space.Unit, 28 * Space.Unit, 17 * Space.Unit, 7 * Space.Unit, cards);
        var title = Label.Title().Wide(48 * Space.Unit);
        var play = Buttons.Gold("", IconKind.Star, 30 * Space.Unit);
        var (card, button) = HomeArt.TappableCard("Classic", Width, Height,
            fan,
            Column(Space.Small, title, HomeArt.Rule(20 * Space.Unit), play));
        card.SetParent(parent, keepWorld: false);
        var view = card.AddComponent<ClassicRecommend>();
        view._classicGroup = card;
        view._areaButton = button;
        view._title = title;
        view._playButtonText = play.Owner.GetComponentBelow<Patience.Toolkit.Text.Text>()!;
        play.Clicked += () => button.Click();
        card.SetActive(false);
        return view;
    }
}
