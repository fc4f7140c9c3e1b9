using System.Numerics;
using Patience.Toolkit.Drawing.Effects;
using Patience.Toolkit.Motion;
using Patience.Toolkit.Scene;
using SkiaSharp;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>The combo multiplier's value: coloured by level, and shaken when it grows.</summary>
public sealed class BehaviourScoreFactor : Component
{
    private const float ShakeSeconds = 0.45f;
    private static readonly Vector3 ShakeStrength = new(0.35f, 0.35f, 0);

    /// <summary>The text and gradient colours of one level.</summary>
    public sealed record ScoreFactorStyle(SKColor TextColor, SKColor GradientStart, SKColor GradientEnd);

    /// <summary>One style per level, from level 1.</summary>
    public IReadOnlyList<ScoreFactorStyle> Styles { get; set; } = [];

    /// <summary>The value text.</summary>
    public TextGraphic Text { get; set; } = null!;

    /// <summary>The two-colour gradient over the text.</summary>
    public Gradient? UiGradient { get; set; }

    /// <summary>The factor shown last.</summary>
    public int Factor { get; private set; }

    /// <summary>The style index used last.</summary>
    public int StyleIndex { get; private set; }

    /// <summary>Whether a shake is running.</summary>
    public bool IsShaking { get; private set; }

    /// <summary>Stores the factor shown.</summary>
    public BehaviourScoreFactor SetFactor(int factor)
    {
        Factor = factor;
        return this;
    }

    /// <summary>Colours the text by level; a level beyond the styles takes the last, one below 1 the first.</summary>
    public BehaviourScoreFactor SetLevel(int level)
    {
        if (Styles.Count == 0)
            return this;
        StyleIndex = Math.Min(Styles.Count - 1, Math.Max(0, level - 1));
        var style = Styles[StyleIndex];
        Text.Color = style.TextColor;
        if (UiGradient is not null)
        {
            UiGradient.End = style.GradientEnd;
            UiGradient.Start = style.GradientStart;
        }
        return this;
    }

    /// <summary>Plays the shake.</summary>
    public void Shake()
    {
        Transform.KillTweens(complete: true);
        IsShaking = true;
        var tween = Transform.ShakeScale(ShakeSeconds, ShakeStrength);
        tween.CompleteAction += () =>
        {
            IsShaking = false;
            Transform.LocalScale = Vector3.One;
        };
    }
}
