using Patience.Game.Frame.Utils;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.FunctionInfo;

/// <summary>One animated help item: its looping picture and the line under it.</summary>
public sealed class FunctionInfoItem : Component
{
    /// <summary>The description.</summary>
    public TextGraphic Description { get; set; } = null!;

    /// <summary>The picture's clip player.</summary>
    public ClipPlayer Animation { get; set; } = null!;

    /// <summary>The description's translation key.</summary>
    public string LanguageKey { get; set; } = "";

    /// <summary>Shows the item with its clip playing from the start.</summary>
    public void Enter()
    {
        Description.Value = LocaleManager.Translate(LanguageKey);
        Owner.SetActive(true);
        Animation.PlayOnEnable = true;
        if (Animation.Clip is { } clip)
        {
            Animation.Sample(clip, 0);
            Animation.Play();
        }
    }

    /// <summary>Stops the clip where it ends.</summary>
    public void Finish()
    {
        Animation.Stop();
        Animation.PlayOnEnable = false;
        if (Animation.Clip is { } clip)
            Animation.Sample(clip, clip.Length);
    }

    /// <summary>Stops the clip and hides the item.</summary>
    public void Exit()
    {
        Animation.Stop();
        Owner.SetActive(false);
    }
}
