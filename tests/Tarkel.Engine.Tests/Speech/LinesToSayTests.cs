/*
 * Checks a queue of lines to speak, in which a new line may push out older ones by weight. Add
 * puts a line in and tells whether the line being said must stop; a worker calls Take for the next
 * line, asks TakeStop whether to break off, and calls Finished at the end. The tests play both
 * sides on one thread, except the last, where Take has to block.
 */
using Tarkel.Engine.Speech;

namespace Tarkel.Engine.Tests.Speech;

/// <summary>Which lines a new line cuts off, waiting or being said, and the worker's side of the queue.</summary>
public class LinesToSayTests
{
    /// <summary>
    /// Without a text the line says the name of its weight, so a test can read the order of the
    /// weights from the texts.
    /// </summary>
    private static SpeechLine Line(SpeechWeight weight, string text = "") => new(text.Length == 0 ? weight.ToString() : text, weight);

    /// <summary>An older line, a newer one, and whether the newer cuts off the older.</summary>
    public static TheoryData<SpeechWeight, SpeechWeight, bool> CutOffs() => new()
    {
        { SpeechWeight.Status, SpeechWeight.Status, true },
        { SpeechWeight.Status, SpeechWeight.Move, true },
        { SpeechWeight.Move, SpeechWeight.Status, false },
        { SpeechWeight.Move, SpeechWeight.Move, false },
        { SpeechWeight.Move, SpeechWeight.Focus, true },
        { SpeechWeight.Focus, SpeechWeight.Focus, true },
        { SpeechWeight.Focus, SpeechWeight.Move, false },
        { SpeechWeight.Focus, SpeechWeight.RoundEnd, true },
        { SpeechWeight.RoundEnd, SpeechWeight.RoundEnd, false },
        { SpeechWeight.RoundEnd, SpeechWeight.Focus, false },
    };

    [Theory]
    [MemberData(nameof(CutOffs))]
    public void A_new_line_cuts_off_a_lighter_one_waiting_or_being_said(SpeechWeight older, SpeechWeight newer, bool cuts)
    {
        var waiting = new LinesToSay();
        waiting.Add(Line(older, "old"));
        waiting.Add(Line(newer, "new"));
        // The older line was never taken, so being cut off means that it disappears from the
        // queue.
        Assert.Equal(cuts ? ["new"] : (string[])["old", "new"], waiting.Waiting.Select(l => l.Text));

        var speaking = new LinesToSay();
        speaking.Add(Line(older, "old"));
        // Take turns the old line into the one being said. It can no longer be dropped, so cutting
        // it off becomes a stop request, reported by Add and then by TakeStop.
        Assert.Equal("old", speaking.Take()!.Value.Text);
        Assert.Equal(cuts, speaking.Add(Line(newer, "new")));
        Assert.Equal(cuts, speaking.TakeStop());
        // Asking uses the request up, so one cut stops the worker only once.
        Assert.False(speaking.TakeStop());
    }

    [Fact]
    public void Nothing_cuts_off_the_end_of_a_round_and_lighter_lines_wait_behind_it()
    {
        var lines = new LinesToSay();
        lines.Add(Line(SpeechWeight.RoundEnd, "Player 2 is the Tarkel"));
        lines.Take();
        // Goes from the heaviest to the lightest, so no later line cuts off one already waiting
        // and all four remain. In rising order Move would remove Status, and Focus would remove
        // Move.
        foreach (var weight in Enum.GetValues<SpeechWeight>().Reverse())
        {
            Assert.False(lines.Add(Line(weight)));
        }
        Assert.Equal(["RoundEnd", "Focus", "Move", "Status"], lines.Waiting.Select(l => l.Text));
    }

    [Fact]
    public void On_a_fast_table_only_the_latest_moves_wait()
    {
        var lines = new LinesToSay();
        lines.Add(Line(SpeechWeight.RoundEnd, "end"));
        // Moves do not cut each other off, but only three may wait: of six, moves 1 to 3 are
        // dropped, oldest first. The end of the round keeps its place in front and does not count
        // among them.
        for (var i = 1; i <= 6; i++)
        {
            lines.Add(Line(SpeechWeight.Move, $"move {i}"));
        }
        Assert.Equal(["end", "move 4", "move 5", "move 6"], lines.Waiting.Select(l => l.Text));
    }

    [Fact]
    public void Clearing_drops_the_waiting_lines_and_stops_the_one_being_said()
    {
        var lines = new LinesToSay();
        // With nothing being said there is nothing to stop, so the answer is false.
        Assert.False(lines.Clear());
        lines.Add(Line(SpeechWeight.Move, "one"));
        lines.Add(Line(SpeechWeight.Move, "two"));
        lines.Take();
        // The first line has been taken and the second still waits, so one call has to do both:
        // empty the queue and ask for a stop.
        Assert.True(lines.Clear());
        Assert.Empty(lines.Waiting);
        Assert.True(lines.TakeStop());
        lines.Finished();
        Assert.Null(lines.Speaking);
    }

    [Fact]
    public void A_stop_asked_for_one_line_is_not_kept_for_the_next()
    {
        var lines = new LinesToSay();
        lines.Add(Line(SpeechWeight.Status, "first"));
        lines.Take();
        // Focus cuts off the status line, which leaves a stop request that nobody collects. Taking
        // the next line must discard it, or the new line would be broken off at once.
        lines.Add(Line(SpeechWeight.Focus, "second"));
        Assert.Equal("second", lines.Take()!.Value.Text);
        Assert.False(lines.TakeStop());
    }

    [Fact]
    public async Task The_worker_waits_for_a_line_and_hears_the_close()
    {
        var lines = new LinesToSay();
        // Take blocks while the queue is empty, so it runs on another thread. The short delay
        // gives it time to return too early if it did not wait.
        var taken = Task.Run(lines.Take);
        await Task.Delay(50);
        Assert.False(taken.IsCompleted);
        lines.Add(Line(SpeechWeight.Status, "now"));
        Assert.Equal("now", (await taken.WaitAsync(TimeSpan.FromSeconds(5)))!.Value.Text);

        var last = Task.Run(lines.Take);
        // The close may come before or after the worker begins to wait, and null must come back
        // either way.
        lines.Close();
        Assert.Null(await last.WaitAsync(TimeSpan.FromSeconds(5)));
        // A closed queue accepts nothing: Add returns false, and Take returns null at once instead
        // of blocking.
        Assert.False(lines.Add(Line(SpeechWeight.Focus)));
        Assert.Null(lines.Take());
    }
}
