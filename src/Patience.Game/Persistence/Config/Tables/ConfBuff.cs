using Patience.Game.Features.Buff;

namespace Patience.Game.Persistence.Config.Tables;

/// <summary>A buff or restriction of the stage challenge.</summary>
public sealed class ConfBuff : ConfTable<ConfBuff>, IConfRow<ConfBuff>
{
    /// <summary>The table's registered name.</summary>
    public const string TableName = "buff";

    ConfBuff(ConfigLoader loader)
    {
        ID = loader.GetInt(nameof(ID));
        NameKey = loader.GetString(nameof(NameKey));
        Tone = loader.GetBool(nameof(Tone));
        Target = loader.GetEnum<BuffTarget>(nameof(Target));
        IntDesc = loader.GetInt(nameof(IntDesc));
    }

    /// <summary>Buff id.</summary>
    public int ID { get; }

    /// <summary>Translation key of the description.</summary>
    public string NameKey { get; }

    /// <summary>Favourable, else a restriction.</summary>
    public bool Tone { get; }

    /// <summary>What it acts on.</summary>
    public BuffTarget Target { get; }

    /// <summary>The buff's number.</summary>
    public int IntDesc { get; }

    /// <summary>Reads one row in its stored column order.</summary>
    public static ConfBuff Read(ConfigLoader loader) => new(loader);
}
