namespace Patience.Game.Frame.Flow;

/// <summary>A step whose success ends its flow and whose failure lets the flow go on.</summary>
public class FreakWork : Work
{
    /// <summary>The step did what the flow was for: the flow ends.</summary>
    public override void DoWorkSuccess()
    {
        IsDoingWork = false;
        End();
    }

    /// <summary>The step came to nothing: the flow goes on.</summary>
    public override void DoWorkFail()
    {
        IsDoingWork = false;
        Continue();
    }
}
