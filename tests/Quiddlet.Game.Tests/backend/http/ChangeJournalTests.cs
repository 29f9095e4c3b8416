/*
 * Exercises ChangeJournal against a real temporary folder, with a HeadlessHost supplying the log
 * and the passing of time. The tests either write through the journal or put raw text in its file
 * first, then call host.Run before looking at outcomes, the log or the files beside the record. A
 * second journal on the same folder plays the next start, which shows what the first one left on
 * disk. Each test deletes its folder in a finally block, so a failed assertion leaves nothing
 * behind.
 */
using System.Collections;
using Zandrel.Web.Utilities;

namespace Quiddlet.Game.Tests.Backend;

public sealed class ChangeJournalTests
{
    /// <summary>A write that fails in a way other than the disk's told nobody, and nothing was put on record for the rest of the run.</summary>
    [Fact]
    public void The_worker_goes_on_writing_after_a_write_that_throws()
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("quiddlet-journal-");
        try
        {
            var journal = new ChangeJournal(folder.FullName);
            var outcomes = new List<bool>();
            var change = ChangeMachineRig.Change("/xp");
            // The copy keeps the key and swaps the headers for ones that throw
            // InvalidOperationException when read, so the write fails while the change is turned
            // into text and not on an I/O error.
            journal.Write([change with { Headers = new Throwing() }], outcomes.Add);
            host.Run(0.5);
            journal.Write([change], outcomes.Add);
            host.Run(0.5);

            Assert.Equal([false, true], outcomes);
            // The second write holds the good change alone, so one entry with its key shows that
            // the failed write left no partial text in the record.
            Assert.Equal(change.Key, Assert.Single(journal.Read()).Key);
            Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(nameof(InvalidOperationException), StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A record left with damaged entries kept them, so that each start set the same ones aside again.</summary>
    [Fact]
    public void A_damaged_entry_is_set_aside_once_and_leaves_the_record()
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("quiddlet-journal-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, ChangeJournal.FileName), "{\"Key\":\"broken\"}\n");
            // Two starts on one folder: if the first left the broken entry in the record, the
            // second would set it aside again and the side file would hold two entries.
            for (var start = 0; start < 2; start++)
            {
                Assert.Empty(new ChangeJournal(folder.FullName).Read());
                host.Run(0.5);
            }

            var side = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder.FullName, ChangeJournal.SideFileName)))!.AsArray();
            Assert.Single(side);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Pairs a name, used in the failure message, with the record's text; {good} is replaced by a
    /// serialized change, which should be the one entry to survive in each row.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "a stray byte before the list", "x[\n{good}\n]\n" },
        { "something after the list", "[\n{good}\n]\nx" },
        { "another version's shape", "{\"version\":2,\"changes\":[\n{good}\n]}" },
        { "a stray quote in the entry before", "[\n{\"Key\":\"bro\"ken\"},\n{good}\n]\n" },
        { "no end", "[\n{good},\n{\"Key\":" },
    };

    /// <summary>A record that couldn't be read as a list was written back empty and removed, and a stray quote took the next entry with it.</summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void What_cant_be_read_goes_aside_whole_and_every_entry_that_can_is_kept(string damage, string record)
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("quiddlet-journal-");
        try
        {
            var good = ChangeMachineRig.Change("/xp", key: "good");
            // The bytes are kept in a variable because the copy set aside is later compared with
            // them byte for byte.
            var bytes = System.Text.Encoding.UTF8.GetBytes(record.Replace("{good}", System.Text.Json.JsonSerializer.Serialize(good), StringComparison.Ordinal));
            File.WriteAllBytes(Path.Combine(folder.FullName, ChangeJournal.FileName), bytes);

            Assert.Equal(["good"], new ChangeJournal(folder.FullName).Read().Select(change => change.Key));
            host.Run(0.5);

            // Reading again after the host has run checks the record as rewritten: the good entry
            // must be there for the next start too.
            Assert.Equal(["good"], new ChangeJournal(folder.FullName).Read().Select(change => change.Key));
            // The copy's name isn't fixed here, so any file but the record itself may hold it.
            Assert.True(
                folder.EnumerateFiles().Any(file => file.Name != ChangeJournal.FileName && File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(bytes)),
                $"With {damage}, the record as it was is nowhere beside it");
            Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("as it was", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Throws from each member, so the write fails whichever one the serializer reads first.
    /// </summary>
    private sealed class Throwing : IReadOnlyDictionary<string, string>
    {
        public int Count => throw new InvalidOperationException("A header can't be read");

        public IEnumerable<string> Keys => throw new InvalidOperationException("A header can't be read");

        public IEnumerable<string> Values => throw new InvalidOperationException("A header can't be read");

        public string this[string key] => throw new InvalidOperationException("A header can't be read");

        public bool ContainsKey(string key) => throw new InvalidOperationException("A header can't be read");

        public bool TryGetValue(string key, out string value) => throw new InvalidOperationException("A header can't be read");

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => throw new InvalidOperationException("A header can't be read");

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
