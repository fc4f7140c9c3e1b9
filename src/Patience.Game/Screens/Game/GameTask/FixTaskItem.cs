using System.Globalization;
using System.Numerics;
using Patience.Game.Features.Tasks;
using Patience.Game.TableView.Effects;
using Patience.Game.TableView.Effects.Framework;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.GameTask;

/// <summary>One task row: its text, progress and experience, or the finished mark.</summary>
public sealed class FixTaskItem : Component
{
    /// <summary>How fast the experience flies to the daily bar, in world units a second.</summary>
    public const float Speed = 10f;

    internal TextGraphic _desc = null!;
    internal Slider _progress = null!;
    internal TextGraphic _progressText = null!;
    internal TextGraphic _experience = null!;
    internal SceneObject _unFinished = null!;
    internal SceneObject _finished = null!;
    GameFixTask? _gameFixTask;

    /// <summary>The task shown.</summary>
    public GameFixTask? Task => _gameFixTask;

    /// <summary>Whether the finished mark shows.</summary>
    public bool ShowsFinished => _finished.ActiveSelf;

    /// <summary>Shows a task; a finished one is drawn unfinished while its experience is still to fly.</summary>
    public void Enter(GameFixTask task, bool willShowFinished)
    {
        _gameFixTask = task;
        _desc.Value = task.GetDescription();
        _progress.SetWithoutNotify(task.Limit > 0 ? (float)task.GetProcess() / task.Limit : 1);
        _progressText.Value = task.GetProcessDesc();
        _experience.Value = task.Experience.ToString(CultureInfo.InvariantCulture);
        var finished = task.IsFinished() && !willShowFinished;
        _finished.SetActive(finished);
        _unFinished.SetActive(!finished);
    }

    /// <summary>Flies the experience from the row to <paramref name="target"/>; returns the flight's seconds.</summary>
    public float ShowExpFly(Transform target)
    {
        var origin = _unFinished.Transform.Position;
        var to = target.Position;
        if (PfxMgr.Inst is { } pfx)
        {
            pfx.Show(new PfxInfo(PfxDefine.ToInt(PfxType.TaskExpFly))
            {
                InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.TaskExpFly),
                Parent = target,
                OriginPos = origin,
                TargetPos = to,
                Motion = PfxMotion.Speed,
                Duration = Speed,
                OnFinish = _ => pfx.Show(new PfxInfo(PfxDefine.ToInt(PfxType.TaskExpCollection))
                {
                    InfoAssetType = PfxDefine.ToInt(PfxInfoAssetType.TaskExpCollection),
                    Parent = target,
                    OriginPos = to,
                    TargetPos = to,
                }),
            });
        }
        return Vector2.Distance(new Vector2(origin.X, origin.Y), new Vector2(to.X, to.Y)) / Speed;
    }
}
