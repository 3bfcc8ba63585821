using System.Collections;
using System.Runtime.InteropServices;

namespace Tarkel.Game.Table;

/// <summary>
/// A list of the round (a hand's slots, the seats' pairing flags) that counts every change it
/// takes on the table's <see cref="TableChanges"/>. It reads as a list; only its own members
/// change it, so no change escapes the count.
/// </summary>
public sealed class TrackedList<T>(TableChanges changes) : IReadOnlyList<T>
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index]
    {
        get => _items[index];
        set
        {
            if (!EqualityComparer<T>.Default.Equals(_items[index], value))
            {
                _items[index] = value;
                changes.Note();
            }
        }
    }

    /// <summary>The items as they stand, to read without copying; the span is good until the next change.</summary>
    public ReadOnlySpan<T> AsSpan() => CollectionsMarshal.AsSpan(_items);

    public void Add(T item)
    {
        _items.Add(item);
        changes.Note();
    }

    public void Clear()
    {
        _items.Clear();
        changes.Note();
    }

    /// <summary>Sets every item to <paramref name="value"/>.</summary>
    public void Fill(T value)
    {
        CollectionsMarshal.AsSpan(_items).Fill(value);
        changes.Note();
    }

    /// <summary>Puts the items in the order <paramref name="comparison"/> gives.</summary>
    public void Sort(Comparison<T> comparison)
    {
        _items.Sort(comparison);
        changes.Note();
    }

    public int IndexOf(T item) => _items.IndexOf(item);

    public bool Contains(T item) => _items.Contains(item);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
