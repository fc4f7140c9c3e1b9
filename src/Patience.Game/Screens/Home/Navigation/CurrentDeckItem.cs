using Patience.Game.Frame.Utils;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The home page's banner of the deck in use: its back and a fan of faces, leading to the collection once it is open.</summary>
public sealed class CurrentDeckItem : Component
{
    private Image _cardBack = null!;
    private Image[] _cardFaces = [];
    private SceneObject _changeGroup = null!;
    private TextGraphic _changeText = null!;
    private TextGraphic? _nameText;
    private Button _button = null!;
    private CurrentDeckItemArg? _arg;

    /// <summary>The banner's button.</summary>
    public Button Button => _button;

    /// <summary>What the banner shows now, or null.</summary>
    public CurrentDeckItemArg? Arg => _arg;

    /// <summary>The deck's name as drawn.</summary>
    public string NameText => _nameText?.Value ?? "";

    /// <summary>Binds the parts the layout made.</summary>
    public void Bind(Image cardBack, Image[] cardFaces, SceneObject changeGroup, TextGraphic changeText, Button button, TextGraphic? nameText = null)
    {
        _nameText = nameText;
        _cardBack = cardBack;
        _cardFaces = cardFaces;
        _changeGroup = changeGroup;
        _changeText = changeText;
        _button = button;
    }

    /// <summary>Shows the deck: the back, the faces given (the other slots hide), and the way to change it when active.</summary>
    public void Enter(CurrentDeckItemArg arg)
    {
        ArgumentNullException.ThrowIfNull(arg);
        Exit();
        _arg = arg;
        _button.IsInteractable = arg.IsButtonActive;
        if (arg.ButtonClickCallback is { } callback)
            _button.Clicked += callback;
        _changeGroup.SetActive(arg.IsButtonActive);
        _changeText.Value = LocaleManager.Translate(arg.ChangeTextKey);
        if (_nameText is not null)
        {
            _nameText.Value = arg.DeckName;
            _nameText.Owner.SetActive(arg.DeckName.Length > 0);
        }
        _cardBack.Sprite = arg.CardBack;
        for (var i = 0; i < _cardFaces.Length; i++)
        {
            var shown = i < arg.CardFaces.Count;
            _cardFaces[i].Owner.SetActive(shown);
            if (shown)
                _cardFaces[i].Sprite = arg.CardFaces[i];
        }
    }

    /// <summary>Drops the button's listeners.</summary>
    public void Exit()
    {
        _button?.ClearClicked();
        _arg = null;
    }
}
