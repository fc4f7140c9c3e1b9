using static Patience.Content.Sounds.Pitch;

namespace Patience.Content.Sounds;

/// <summary>
/// The score of every sound in the game. One family: paper for cards, wood for buttons, warm bells for combos
/// and rewards, soft mallets for progress. Card and button sounds are quiet and short because they repeat
/// all game long; celebrations are the loudest and longest.
/// </summary>
internal static class SoundRecipes
{
    /// <summary>Loudest level of the celebrations.</summary>
    private const double CelebrationDb = -3;

    /// <summary>Loudest level of the card sounds, which play on every move.</summary>
    private const double CardDb = -12;

    /// <summary>Loudest level of taps and dialogs.</summary>
    private const double InterfaceDb = -10;

    /// <summary>The number of combo chimes; each one a degree higher on the scale.</summary>
    public const int ComboCount = 12;

    /// <summary>The first combo chime.</summary>
    public const int FirstComboId = 16;

    /// <summary>The note the combo scale starts on.</summary>
    public const int ComboRoot = C5;

    private const double ComboRing = 0.62;
    private const double ComboSeconds = 0.7;

    /// <summary>Every sound, by id.</summary>
    public static readonly IReadOnlyList<SoundRecipe> All =
    [
        new(1, "Press", "press", 0.12, InterfaceDb, Press),
        new(2, "CardMove", "card_move", 0.16, CardDb, CardMove),
        new(3, "CardFlip", "card_flip", 0.13, CardDb + 1, CardFlip),
        new(4, "CardFold", "card_fold", 0.34, CardDb + 1, CardFold),
        new(5, "Popup", "popup", 0.26, InterfaceDb - 2, Popup),
        new(6, "Dropdown", "dropdown", 0.24, InterfaceDb - 2, Dropdown),
        new(7, "MouseClick", "mouse_click", 0.09, InterfaceDb, MouseClick),
        new(8, "Pop", "pop", 0.16, InterfaceDb, Pop),
        new(9, "GameWin", "game_win", 1.9, CelebrationDb, GameWin),
        new(10, "Welcome", "welcome", 1.05, -6, Welcome),
        new(11, "CardShake", "card_shake", 0.24, InterfaceDb, CardShake),
        new(12, "Magic", "magic", 1.15, -7, Magic),
        new(13, "LevelUp", "level_up", 1.3, -4, LevelUp),
        new(14, "CanUseTip", "can_use_tip", 0.46, -12, CanUseTip),
        new(15, "PropGet", "prop_get", 0.38, InterfaceDb, PropGet),
        .. Enumerable.Range(0, ComboCount).Select(Combo),
        new(28, "JingleWin", "jingle_win", 1.9, CelebrationDb, JingleWin),
        new(29, "BoxOpen", "box_open", 1.05, -6, BoxOpen),
        new(30, "MagicTip", "magic_tip", 0.5, -12, MagicTip),
    ];

    /// <summary>A settings row or toggle: a rounder, lower wooden press than a button tap.</summary>
    private static void Press(Tape tape) => tape.Knock(0, 430, 0.1, 1, seed: 101, brightness: 0.7);

    /// <summary>A button tap: a small, dry wooden knock.</summary>
    private static void MouseClick(Tape tape) => tape.Knock(0, 740, 0.07, 1, seed: 701);

    /// <summary>A card slides across the felt and settles with a soft snap.</summary>
    private static void CardMove(Tape tape)
    {
        tape.Paper(0, 0.1, 1500, 1000, 0.75, seed: 201, q: 0.8, attack: 0.02);
        tape.Paper(0.085, 0.05, 2700, 2200, 1, seed: 202, q: 1.1, attack: 0.001);
        tape.Knock(0.085, 210, 0.05, 0.25, seed: 203, brightness: 0.3);
    }

    /// <summary>A card turns over: a quick airy flutter and a light tick as it lands.</summary>
    private static void CardFlip(Tape tape)
    {
        tape.Paper(0, 0.08, 1200, 3400, 0.8, seed: 301, q: 1, attack: 0.012, flutterHz: 48);
        tape.Paper(0.075, 0.04, 3000, 2500, 0.7, seed: 302, q: 1.2, attack: 0.001);
    }

    /// <summary>The waste goes back onto the stock: a short riffle gathering into a pile.</summary>
    private static void CardFold(Tape tape)
    {
        tape.Paper(0, 0.3, 900, 1500, 0.3, seed: 401, q: 0.7, attack: 0.05);
        tape.Riffle(0.01, 0.24, 16, 0.8, seed: 402);
        tape.Paper(0.26, 0.06, 2400, 1900, 0.9, seed: 403, q: 1, attack: 0.001);
    }

    /// <summary>A dialog rises into view: a soft whoosh upwards.</summary>
    private static void Popup(Tape tape)
    {
        tape.Whoosh(0, 0.26, 350, 2400, 0.6, 1, seed: 501);
        tape.Glide(0, 0.24, 420, 760, 0.05);
    }

    /// <summary>A dialog drops away: the same air falling, quicker to start.</summary>
    private static void Dropdown(Tape tape)
    {
        tape.Whoosh(0, 0.24, 2400, 330, 0.3, 1, seed: 601);
        tape.Glide(0, 0.22, 740, 400, 0.05);
    }

    /// <summary>A fish is tapped: a small water bubble and a smaller one after it.</summary>
    private static void Pop(Tape tape)
    {
        tape.Bubble(0, 380, 1150, 0.08, 1);
        tape.Bubble(0.055, 620, 1500, 0.06, 0.35);
    }

    /// <summary>A card that can't move: a low, muted wooden double tap, never a buzzer.</summary>
    private static void CardShake(Tape tape)
    {
        tape.Knock(0, 250, 0.08, 1, seed: 1101, brightness: 0.6);
        tape.Knock(0.1, 225, 0.09, 0.8, seed: 1102, brightness: 0.55);
    }

    /// <summary>The hint or undo button asks for attention: two small, quiet bells.</summary>
    private static void CanUseTip(Tape tape)
    {
        tape.Chime(0, Hz(E6), 0.32, 0.8);
        tape.Chime(0.1, Hz(A6), 0.34, 0.65);
    }

    /// <summary>The magic wand asks for attention: a quiet glint of tiny bells over a breath of air.</summary>
    private static void MagicTip(Tape tape)
    {
        tape.Sparkle(0, 0.18, 5, Hz(C7), Hz(C7 + 9), 0.7, seed: 3001);
        tape.Whoosh(0, 0.3, 5000, 8000, 0.4, 0.25, seed: 3002);
    }

    /// <summary>Props or gems reach their counter: a bright metal tink pair with a little glint.</summary>
    private static void PropGet(Tape tape)
    {
        tape.Tink(0, 1760, 0.2, 0.8);
        tape.Tink(0.075, 2350, 0.26, 1);
        tape.Sparkle(0.1, 0.12, 3, Hz(C7), Hz(E6 + 12), 0.2, seed: 1501);
    }

    /// <summary>Combo chime number <paramref name="step"/> (from 0): one degree up the major scale for each.</summary>
    private static SoundRecipe Combo(int step) => new(
        FirstComboId + step, $"Jingle{step + 1}", $"jingle_{step + 1:00}", ComboSeconds, -10 + 3.0 * step / (ComboCount - 1),
        tape =>
        {
            var hz = Hz(MajorDegree(ComboRoot, step));
            tape.Chime(0, hz, ComboRing, 1);
            tape.Chime(0.012, hz * 2, ComboRing * 0.5, 0.12 + 0.02 * step);
        });

    /// <summary>The welcome overlay: three warm bells rising, a greeting.</summary>
    private static void Welcome(Tape tape)
    {
        tape.Chime(0, Hz(G5), 0.8, 0.7);
        tape.Chime(0.13, Hz(C6), 0.8, 0.75);
        tape.Chime(0.26, Hz(E6), 0.75, 0.8);
        tape.Mallet(0.26, Hz(C5), 0.7, 0.35, seed: 1001);
    }

    /// <summary>The magic wand at work: a shimmering run of small bells rising over rising air.</summary>
    private static void Magic(Tape tape)
    {
        int[] run = [C6, D6, E6, G6, A6, C7, C7 + 2, C7 + 4, C7 + 7, C7 + 9, C7 + 12, C7 + 14];
        for (var i = 0; i < run.Length; i++)
            tape.Chime(0.045 * i, Hz(run[i]), 0.45, 0.55 + 0.25 * i / run.Length);
        tape.Whoosh(0, 0.9, 2500, 9000, 0.55, 0.5, seed: 1201);
        tape.Sparkle(0.55, 0.3, 6, Hz(C7), Hz(C7 + 12), 0.35, seed: 1202);
    }

    /// <summary>A level gained: a warm mallet arpeggio up to the octave, capped with a bell.</summary>
    private static void LevelUp(Tape tape)
    {
        int[] arpeggio = [C5, E5, G5, C6];
        for (var i = 0; i < arpeggio.Length; i++)
            tape.Mallet(0.09 * i, Hz(arpeggio[i]), 0.55 + 0.15 * i, 0.8 + 0.05 * i, seed: 1301 + i);
        tape.Chime(0.27, Hz(C6), 0.95, 0.35);
        tape.Chime(0.27, Hz(G6), 0.7, 0.12);
    }

    /// <summary>The results screen: a soft mallet fanfare, three pick-ups then a held major chord.</summary>
    private static void GameWin(Tape tape)
    {
        (double At, int Note)[] pickups = [(0, G4), (0.12, C5), (0.24, E5), (0.36, G5)];
        foreach (var (at, note) in pickups)
            tape.Mallet(at, Hz(note), 0.5, 0.75, seed: 901 + note);
        foreach (var note in new[] { C5, E5, G5, C6 })
            tape.Mallet(0.56, Hz(note), 1.3, 0.55, seed: 951 + note);
        tape.Chime(0.56, Hz(C6), 1.3, 0.3);
        tape.Sparkle(0.7, 0.5, 6, Hz(C7), Hz(C7 + 12), 0.12, seed: 991);
    }

    /// <summary>The game is won: a cascade of bells up the major chord, a held bell chord and a sparkle.</summary>
    private static void JingleWin(Tape tape)
    {
        int[] cascade = [C5, E5, G5, C6, E6, G6];
        for (var i = 0; i < cascade.Length; i++)
            tape.Chime(0.08 * i, Hz(cascade[i]), 0.6, 0.6);
        foreach (var note in new[] { C6, E6, G6 })
            tape.Chime(0.52, Hz(note), 1.3, 0.5);
        tape.Mallet(0.52, Hz(C5), 1.2, 0.5, seed: 2801);
        tape.Sparkle(0.6, 0.6, 9, Hz(G6), Hz(C7 + 12), 0.25, seed: 2802);
    }

    /// <summary>A treasure box opens: the lid creaks, knocks back, and its contents glint.</summary>
    private static void BoxOpen(Tape tape)
    {
        tape.Creak(0, 0.3, 38, 95, 1, seed: 2901);
        tape.Knock(0.31, 240, 0.12, 1.4, seed: 2902, brightness: 0.6);
        tape.Sparkle(0.36, 0.3, 7, Hz(G6), Hz(C7 + 12), 0.45, seed: 2903);
        tape.Chime(0.36, Hz(C6), 0.6, 0.3);
    }
}
