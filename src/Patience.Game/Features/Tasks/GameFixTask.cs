using Patience.Game.Frame.Utils;

namespace Patience.Game.Features.Tasks;

/// <summary>One fixed game task: a target of a kind the task counters count, and the task experience it pays.</summary>
public abstract class GameFixTask
{
    /// <summary>The second placeholder a task text may keep for later filling.</summary>
    public const string SecondPlaceholder = "{0}";

    /// <summary>Makes the task of a table row; its text is translated and filled once.</summary>
    protected GameFixTask(int id, int limit, int experience, string descriptionKey)
    {
        Id = id;
        Limit = limit;
        Experience = experience;
        Description = LocaleManager.TranslateFormat(descriptionKey, limit, SecondPlaceholder);
    }

    /// <summary>The task's row id.</summary>
    public int Id { get; }

    /// <summary>The target.</summary>
    public int Limit { get; }

    /// <summary>The task experience credited once it is finished.</summary>
    public int Experience { get; }

    /// <summary>The task's text with its target filled in.</summary>
    public string Description { get; }

    /// <summary>The progress today, at most the target.</summary>
    public abstract int GetProcess();

    /// <summary>Whether the target is reached.</summary>
    public virtual bool IsFinished() => GetProcess() >= Limit;

    /// <summary>"progress/target".</summary>
    public virtual string GetProcessDesc() => $"{GetProcess()}/{Limit}";

    /// <summary>The text shown for the task.</summary>
    public virtual string GetDescription() => Description;

    /// <summary>The counters the tasks read.</summary>
    protected static GameTaskDataManager? Tasks => GameTaskDataManager.Instance;
}
