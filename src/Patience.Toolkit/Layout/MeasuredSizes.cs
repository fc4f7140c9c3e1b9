namespace Patience.Toolkit.Layout;

/// <summary>An object's min and preferred width and height as last measured, valid under one world change count.</summary>
internal struct MeasuredSizes
{
    private long _epoch;
    private int _known;
    private float _minWidth;
    private float _preferredWidth;
    private float _minHeight;
    private float _preferredHeight;

    /// <summary>The size in <paramref name="slot"/> (axis × 2, plus 1 for preferred) if it was measured under <paramref name="epoch"/>.</summary>
    public readonly bool TryGet(long epoch, int slot, out float value)
    {
        value = slot switch
        {
            0 => _minWidth,
            1 => _preferredWidth,
            2 => _minHeight,
            _ => _preferredHeight,
        };
        return _epoch == epoch && (_known & (1 << slot)) != 0;
    }

    /// <summary>Keeps a size measured under <paramref name="epoch"/>, forgetting those of an older one.</summary>
    public void Set(long epoch, int slot, float value)
    {
        if (_epoch != epoch)
        {
            _epoch = epoch;
            _known = 0;
        }

        _known |= 1 << slot;
        switch (slot)
        {
            case 0:
                _minWidth = value;
                break;
            case 1:
                _preferredWidth = value;
                break;
            case 2:
                _minHeight = value;
                break;
            default:
                _preferredHeight = value;
                break;
        }
    }
}
