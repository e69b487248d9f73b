namespace BridalStudio.Engine;

/// <summary>Steps the runtime's tweens once per frame, in the order they were created.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    public int Count => _tweens.Count(t => t.IsActive);

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Step(float scaledDelta, float unscaledDelta, int frame)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++) _tweens[i].Step(scaledDelta, unscaledDelta, frame);
        _tweens.RemoveAll(t => !t.IsActive);
    }

    /// <summary>The live tweens of <paramref name="target"/>, or every live tween when it is null.</summary>
    public List<Tween> Of(GameObject? target, bool all = false)
    {
        var found = new List<Tween>();
        foreach (var t in _tweens)
            if (t.IsActive && (all || t.Target == target)) found.Add(t);
        return found;
    }
}
