namespace Tarkel.Engine.Scenes;

/// <summary>
/// The live objects of a scene by one key, a tag or a name: for each key, how many objects carry
/// it and, while only one does, which. Objects that come and go are counted in and out, so a popup
/// costs a few map updates instead of a walk of the whole tree. Of several objects that share a key
/// the first in draw order answers; that order changes often, so it is looked up when asked.
/// </summary>
internal sealed class ObjectsByKey(Func<SceneObject, string> keyOf, Func<SceneObject[]> drawOrder)
{
    /// <summary>Keys that objects joining later may bring beyond those of the tree when it was counted.</summary>
    private const int RoomForNewcomers = 16;

    private readonly Dictionary<string, (int Count, SceneObject? Only)> _holders = new(StringComparer.Ordinal);
    private bool _filled;

    /// <summary>Some object has a new key: the map is filled again from the tree when next asked.</summary>
    public void Forget() => _filled = false;

    public void Joined(SceneObject obj)
    {
        if (_filled)
        {
            Count(obj);
        }
    }

    public void Left(SceneObject obj)
    {
        if (!_filled || !_holders.TryGetValue(keyOf(obj), out var holders))
        {
            return;
        }
        if (holders.Count == 1)
        {
            _holders.Remove(keyOf(obj));
        }
        else
        {
            // Which of the others is left alone is found when next asked.
            _holders[keyOf(obj)] = (holders.Count - 1, null);
        }
    }

    /// <summary>The first object in draw order whose key is <paramref name="key"/>.</summary>
    public SceneObject? First(string key)
    {
        Fill();
        if (!_holders.TryGetValue(key, out var holders))
        {
            return null;
        }
        if (holders.Only is { } only)
        {
            return only;
        }
        foreach (var o in drawOrder())
        {
            if (keyOf(o) == key)
            {
                if (holders.Count == 1)
                {
                    _holders[key] = (1, o);
                }
                return o;
            }
        }
        return null;
    }

    private void Fill()
    {
        if (_filled)
        {
            return;
        }
        _filled = true;
        _holders.Clear();
        var objects = drawOrder();
        // Sized once for the whole tree, not grown key by key as a new scene is counted in, with
        // room for the keys of what comes later (a popup's parts) without growing either.
        _holders.EnsureCapacity(objects.Length + RoomForNewcomers);
        foreach (var o in objects)
        {
            Count(o);
        }
    }

    private void Count(SceneObject obj)
    {
        var key = keyOf(obj);
        _holders[key] = _holders.TryGetValue(key, out var holders) ? (holders.Count + 1, null) : (1, obj);
    }
}
