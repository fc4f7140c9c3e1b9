using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The base of the home page's recommendation views: set up once, then shown and hidden.</summary>
public abstract class RecommendedGroupItem : Component
{
    /// <summary>Writes the texts and binds the button; once, after the view is made.</summary>
    public abstract void Init();

    /// <summary>Shows the view.</summary>
    public abstract void Show();

    /// <summary>Hides the view.</summary>
    public abstract void Hide();
}
