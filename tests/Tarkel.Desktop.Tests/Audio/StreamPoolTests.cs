/*
 * Checks the order in which StreamPool hands out its streams, with a set of busy indices in place
 * of real audio.
 */
using Tarkel.Desktop.Audio;

namespace Tarkel.Desktop.Tests.Audio;

public class StreamPoolTests
{
    [Fact]
    public void Idle_streams_are_taken_first_then_the_oldest_busy_one()
    {
        var pool = new StreamPool(3);
        var busy = new HashSet<int>();
        int Take()
        {
            var stream = pool.Take(i => !busy.Contains(i));
            busy.Add(stream);
            return stream;
        }

        Assert.Equal([0, 1, 2], [Take(), Take(), Take()]);
        // With all three busy, the one taken longest ago is reused: 0, then 1.
        Assert.Equal([0, 1], [Take(), Take()]);

        busy.Remove(2);
        Assert.Equal(2, Take());
        // Stream 2 was just taken again, so 0 is now the oldest.
        Assert.Equal(0, Take());
    }
}
