namespace Patience.Game.Frame.Utils;

/// <summary>A weighted draw among candidate ids: the chance of each is its weight over the total.</summary>
public sealed class CustomRandom
{
    private const int InitialCapacity = 7;

    // The draw spans a hundred times the total and is divided back, as the tables' weights were tuned for it.
    private const float DrawScale = 100f;

    private readonly List<Candidate> _candidates = new(InitialCapacity);
    private readonly Random _random;
    private float _rangeStart;

    /// <summary>An empty draw over the game's random generator.</summary>
    public CustomRandom()
        : this(GameRandom.Shared)
    {
    }

    /// <summary>An empty draw over the given generator.</summary>
    public CustomRandom(Random random) => _random = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>Appends a candidate whose range starts at the running total of the weights.</summary>
    public void AddCandidate(int id, float width)
    {
        _candidates.Add(new Candidate(id, width, _rangeStart));
        _rangeStart += width;
    }

    /// <summary>Draws an id; null with no candidates, or when the draw hits no range (every weight 0).</summary>
    public int? GetResult()
    {
        if (_candidates.Count == 0)
            return null;
        var c = _random.NextSingle() * DrawScale * _rangeStart / DrawScale;
        foreach (var candidate in _candidates)
        {
            if (candidate.RangeStart < c && c <= candidate.RangeStart + candidate.Width)
                return candidate.Id;
        }
        return null;
    }

    /// <summary>Removes every candidate.</summary>
    public void ClearCandidate()
    {
        _candidates.Clear();
        _rangeStart = 0;
    }

    /// <summary>One candidate: its id, its weight and the running total when it was added.</summary>
    public readonly record struct Candidate(int Id, float Width, float RangeStart);
}
