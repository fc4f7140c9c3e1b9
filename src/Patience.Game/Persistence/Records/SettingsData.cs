using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>The player's settings and chosen themes; its setters are plain.</summary>
public sealed class SettingsData : StoreRecord<SettingsData>
{
    /// <summary>Sound effects on.</summary>
    public bool IsSoundOn { get; set; }

    /// <summary>Right-handed table layout.</summary>
    public bool IsRightHand { get; set; }

    /// <summary>New games draw three cards.</summary>
    public bool IsDraw3CardMode { get; set; }

    /// <summary>Orientation setting.</summary>
    public OrientType OrientType { get; set; }

    /// <summary>Chosen table background id.</summary>
    public int DeskBgIndex { get; set; }

    /// <summary>Chosen card-face id.</summary>
    public int DeskFaceIndex { get; set; }

    /// <summary>Chosen card-back id.</summary>
    public int DeskBackIndex { get; set; }

    /// <summary>Chosen table effect id.</summary>
    public int DeskEffectIndex { get; set; }

    /// <summary>Roulette switch.</summary>
    public bool IsRouletteOn { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsVegas { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsVegasAddUp { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsShowScore { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsDataReset { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsFailTipOn { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool QuickPlayOn { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsAutoTipOn { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsNeverSleep { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsShowTimeMoves { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsFishPostFinish { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsCanUseResetFinish { get; set; }

    /// <summary>Not stored; always false.</summary>
    [JsonIgnore] public bool IsCanUseTipOn { get; set; }

    /// <summary>Not stored; always 0.</summary>
    [JsonIgnore] public int DeskSoundIndex { get; set; }

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        IsSoundOn = true;
        IsRightHand = true;
        IsDraw3CardMode = false;
        OrientType = OrientType.Auto;
        DeskBgIndex = 1;
        DeskFaceIndex = 1;
        DeskBackIndex = 1;
        DeskEffectIndex = 1;
        IsRouletteOn = true;
    }
}
