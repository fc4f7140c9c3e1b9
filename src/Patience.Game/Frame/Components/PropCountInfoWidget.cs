using System.Globalization;
using Patience.Game.Features.Props;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Frame.Components;

/// <summary>A live count of one prop: written when applied and again on every change of that prop until withdrawn.</summary>
public sealed class PropCountInfoWidget : Component
{
    private readonly BusListeners _listeners = new();
    private readonly Action<PropUpdateInfo> _onPropUpdate;
    private bool _isApplied;

    /// <summary>Makes the widget.</summary>
    public PropCountInfoWidget() => _onPropUpdate = OnPropUpdate;

    /// <summary>The prop counted.</summary>
    public PropType Type { get; set; }

    /// <summary>The text that shows the count.</summary>
    public TextGraphic? CountText { get; set; }

    /// <summary>Writes the count and starts following changes of the prop.</summary>
    public void Apply()
    {
        WriteCount();
        if (_isApplied)
            return;
        _isApplied = true;
        _listeners.Add(MessageCmd.PropUpdate, _onPropUpdate);
    }

    /// <summary>Stops following changes.</summary>
    public void DisApply()
    {
        if (!_isApplied)
            return;
        _isApplied = false;
        _listeners.RemoveAll();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => DisApply();

    private void OnPropUpdate(PropUpdateInfo info)
    {
        if (info.Type == Type)
            WriteCount();
    }

    private void WriteCount()
    {
        if (CountText is not null)
            CountText.Value = (PropDataManager.Instance?.GetPropCount(Type) ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}
