/*
 * Generates damaged, hand-built and padded files for the two stores and feeds them through Check,
 * which opens each one in a scratch Folder. Check compares three views of a file: the members its
 * generator says must survive, what a strict JSON parser makes of it, and what the store writes
 * back after a forced change. It then opens the rewritten file again, which must give no error and
 * the same values. The generators are static fields that use one another, so their order in the
 * class matters. A separate test covers a file far too large to read.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Showroom.Platform.Tests;

/// <summary>
/// Seeded fuzzing of the preferences and settings readers: mutations and truncations of files the
/// stores wrote, files built member by member with hostile values between good ones (invalid
/// UTF-8, lone surrogates, NaN and numbers beyond any range, deep nesting, strings cut at a line's
/// end, junk, comments), and files around the size bound. Every input ends as values, with the file
/// kept aside byte for byte whenever anything was left out, within a time and memory bound; every
/// well-formed member is kept, the values are written back and read again clean, and nothing throws.
/// SHOWROOM_FUZZ_INPUTS sets how many inputs of each kind run (a short run by default).
/// </summary>
public class JsonStoreFuzzTests
{
    /// <summary>
    /// A fixed seed makes a run repeat the same files for the same input count, so a failure can be
    /// reproduced.
    /// </summary>
    private const string Seed = "0000000000J2";
    private static readonly TimeSpan TimeBound = TimeSpan.FromSeconds(5);
    /// <summary>
    /// This is 64 MiB, the fixed part of the allowance; Check adds 50 bytes for each byte of input,
    /// so a 10,000-byte file gets another 500,000.
    /// </summary>
    private const long AllocationBound = 64L << 20;
    /// <summary>
    /// Change sets this key only to make the store write, and Held leaves it out so that it does
    /// not disturb the comparisons.
    /// </summary>
    private const string Probe = "fuzzProbe";

    /// <summary>
    /// An unset variable, text that is no number, zero and negative numbers all give 150.
    /// </summary>
    private static int Inputs => int.TryParse(Environment.GetEnvironmentVariable("SHOWROOM_FUZZ_INPUTS"), out var n) && n > 0 ? n : 150;

    private enum Store { Prefs, Settings }

    /// <summary>One file for one store, with the members that must come through whatever else it holds.</summary>
    private sealed record Input(Store Store, byte[] Bytes, IReadOnlyDictionary<string, string> MustKeep)
    {
        /// <summary>
        /// Only the first 200 bytes are shown, since an input near the size bound would flood the
        /// failure message.
        /// </summary>
        public override string ToString() => $"{Store} {Bytes.Length} bytes: {Encoding.UTF8.GetString(Bytes[..Math.Min(Bytes.Length, 200)])}";
    }

    [Fact]
    public void Every_input_ends_as_values_or_a_file_kept_aside_keeping_every_well_formed_member()
    {
        // One sample is one array holding all the inputs, hence iter: 1. With weights 3, 3 and 1,
        // a run of 150 has about 64 mutated, 64 built and 21 padded files.
        Gen.Frequency((3, Mutated), (3, Built), (1, AroundTheBound)).Array[Inputs].Sample(inputs =>
        {
            foreach (var input in inputs)
            {
                try { Check(input); }
                catch (Exception ex) { throw new Xunit.Sdk.XunitException($"{input}\n{ex}"); }
            }
        }, seed: Seed, iter: 1, threads: 1, print: inputs => $"{inputs.Length} inputs");
    }

    [Fact]
    public void A_sparse_gigabyte_file_is_set_aside_at_once()
    {
        foreach (var store in new[] { Store.Prefs, Store.Settings })
        {
            using var folder = new Folder(store);
            // Setting the length gives a file of 1 GiB without writing its content.
            using (var file = File.Create(folder.Path)) file.SetLength(1L << 30);
            var clock = Stopwatch.StartNew();
            using (folder.Open())
                Assert.Contains("larger than", Assert.Single(folder.Log.Errors));
            Assert.True(clock.Elapsed < TimeBound, $"{clock.Elapsed}");
            // Only the length is compared, because reading the content back would need the whole
            // gigabyte in memory.
            Assert.Equal(1L << 30, new FileInfo(Assert.Single(folder.Aside())).Length);
        }
    }

    // ---- the readers' outcome ----

    private static void Check(Input input)
    {
        using var folder = new Folder(input.Store);
        File.WriteAllBytes(folder.Path, input.Bytes);
        // This counter covers the current thread alone, so what the background writer allocates is
        // not charged to the reader.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        string[] aside;
        using (folder.Open())
        {
            // Both bounds are checked first, before the assertions below add time and allocations
            // of their own.
            Assert.True(clock.Elapsed < TimeBound, $"reading {input} took {clock.Elapsed}");
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < AllocationBound + 50L * input.Bytes.Length, $"reading {input} allocated too much");
            var errors = folder.Log.Errors;
            // An error line has to be a message for a reader, not the text of an exception or a
            // stack trace.
            Assert.DoesNotContain(errors, e => e.Contains("Exception") || e.Contains("   at "));
            aside = folder.Aside();
            // Errors and kept files go together: no error means no copy, and otherwise there is
            // one error and one copy with the same bytes.
            if (errors.Count == 0) Assert.Empty(aside);
            else
            {
                Assert.Single(errors);
                Assert.Equal(input.Bytes, File.ReadAllBytes(Assert.Single(aside)));
            }
            folder.Change();
        }
        var held = folder.Held();
        // Nothing is read from a file beyond the bound, so there the list of members to keep is
        // replaced by an empty one.
        foreach (var (key, value) in input.Bytes.Length > Bound(input.Store) ? new Dictionary<string, string>() : input.MustKeep)
            Assert.True(held.TryGetValue(key, out var got) && got == value, $"\"{key}\" = {value} was not kept from {input}");
        // MustKeep only shows that nothing required was lost; where a strict parser accepts the
        // file, the held members must match exactly, so an invented or wrongly kept one fails too.
        if (Strict(input) is { } strict) Assert.Equal(strict, held);

        // What was kept was written back whole, and the next start reads it clean.
        using (folder.Open())
        {
            Assert.Empty(folder.Log.Errors);
            // The same list as before shows that the second start set nothing further aside.
            Assert.Equal(aside, folder.Aside());
            folder.Change();
        }
        Assert.Equal(held, folder.Held());
    }

    /// <summary>What a strict JSON reader makes of the file, when it reads it at all: the members a store keeps, the last of a key deciding.</summary>
    private static Dictionary<string, string>? Strict(Input input)
    {
        // Beyond the bound nothing is read at all.
        if (input.Bytes.Length > Bound(input.Store)) return [];
        // A null result means the strict parser has no verdict, and Check then relies on MustKeep
        // alone. Broken syntax gives it, and so does nesting beyond the parser's default depth of
        // 64.
        try
        {
            var bytes = (ReadOnlySpan<byte>)input.Bytes;
            // JsonDocument does not accept a byte order mark, so it is cut off before parsing.
            if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
            using var document = JsonDocument.Parse(bytes.ToArray(), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            var members = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var raw = JsonMarshal.GetRawUtf8Value(member.Value);
                var value = input.Store == Store.Prefs ? WholeNumber(member.Value) : Writable(raw);
                // The last member of a key decides even when it is unusable: for the preferences,
                // {"a": 1, "a": "x"} leaves no "a" at all.
                if (value == null) members.Remove(member.Name);
                else members[member.Name] = value;
            }
            return members;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException) { return null; }
    }

    private static int Bound(Store store) => store == Store.Prefs ? PreferencesStore.MaxBytes : SettingsStore.MaxBytes;

    /// <summary>
    /// Only numbers that fit an int count; 2147483648 or 0.5 gives null, as does a value of another
    /// kind.
    /// </summary>
    private static string? WholeNumber(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n.ToString() : null;

    /// <summary>
    /// Brings a value to the compact form that Held returns, so { "a": [1, 2] } becomes
    /// {"a":[1,2]}. Null means it cannot be written back; a JSON null is the text "null", since
    /// JsonNode.Parse returns a null reference for it.
    /// </summary>
    private static string? Writable(ReadOnlySpan<byte> raw)
    {
        if (!System.Text.Unicode.Utf8.IsValid(raw)) return null;
        try { return JsonNode.Parse(raw)?.ToJsonString() ?? "null"; }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException) { return null; }
    }

    // ---- inputs ----

    private static readonly byte[] RealPrefs = Folder.Written(Store.Prefs);
    /// <summary>
    /// The store itself writes this sample once, and the mutations start from it.
    /// </summary>
    private static readonly byte[] RealSettings = Folder.Written(Store.Settings);

    /// <summary>
    /// At is a position as a fraction of the file's length, so one mutation fits a file of any
    /// size; Value picks the variant within an operation.
    /// </summary>
    private static readonly Gen<(int Op, double At, int Value)> Mutation = Gen.Select(Gen.Int[0, 7], Gen.Double[0, 1], Gen.Int);

    /// <summary>
    /// One to six mutations are applied in turn, and the members that must survive are worked out
    /// by comparing the result with the original.
    /// </summary>
    private static readonly Gen<Input> Mutated = Gen.Select(Gen.Bool, Mutation.Array[1, 6], (prefs, ms) =>
    {
        var original = prefs ? RealPrefs : RealSettings;
        var bytes = Mutate(original, ms);
        return new Input(prefs ? Store.Prefs : Store.Settings, bytes, IntactMembers(original, bytes, prefs ? Store.Prefs : Store.Settings));
    });

    /// <summary>
    /// Each text follows a key and a colon, and the empty one leaves the key without a value. Some,
    /// such as 1e400, are correct JSON grammar, so Strict can still judge a file that holds them.
    /// </summary>
    private static readonly string[] Hostile =
    [
        "NaN", "Infinity", "-Infinity", "1e400", "-1e400", "0x10", "01", "+1", "1." , ".5", "1" + new string('0', 400), "tru", "nul",
        "\"\\ud800\"", "\"a\\udc00b\"", "[\"\\ud83d\"]", "\"bad \\x escape\"", "\"raw \u0001 control\"", "@@@", "",
    ];

    /// <summary>A member that damages only itself, as text; the caller gives it a unique key.</summary>
    private static readonly Gen<Func<string, byte[]>> HostileMember = Gen.OneOf(
        Gen.Int[0, Hostile.Length - 1].Select<int, Func<string, byte[]>>(i => key => Utf8($"\"{key}\": {Hostile[i]}")),
        Gen.Int[60, 12_000].Select<int, Func<string, byte[]>>(depth => key => Utf8($"\"{key}\": {new string('[', depth)}{new string(']', depth)}")),
        Gen.Int[60, 1_500].Select<int, Func<string, byte[]>>(depth => key => Utf8($"\"{key}\": {string.Concat(Enumerable.Repeat("{\"a\":", depth))}1{new string('}', depth)}")),
        Gen.Const<Func<string, byte[]>>(key => [.. Utf8("\""), 0xFF, 0xFE, .. Utf8($"{key}\": 1")]),
        Gen.Const<Func<string, byte[]>>(key => [.. Utf8("\""), 0xC0, 0xAF, .. Utf8($"{key}\": 1")]),
        Gen.Const<Func<string, byte[]>>(key => [.. Utf8($"\"{key}\": \"x"), 0xED, 0xA0, 0x80, .. Utf8("\"")]),
        Gen.Const<Func<string, byte[]>>(key => Utf8($"\"\\ud800{key}\": 1")),
        Gen.Const<Func<string, byte[]>>(key => Utf8($"\"{key}\": \"cut at the end of its line\n")),
        Gen.Const<Func<string, byte[]>>(key => Utf8($"\"{key}\" 5")));

    /// <summary>
    /// The store keeps an int as the same text, so the written and the expected form are equal.
    /// </summary>
    private static readonly Gen<(string Text, string Kept)> GoodPrefsValue = Gen.Int.Select(n => (n.ToString(), n.ToString()));

    /// <summary>
    /// Infinities and NaN have no JSON form and are filtered out, as are strings that Writable
    /// rejects. The expected text is the compact form, which for the nested value differs from the
    /// text put into the file.
    /// </summary>
    private static readonly Gen<(string Text, string Kept)> GoodSettingsValue = Gen.OneOf(
        Gen.Double.Where(double.IsFinite).Select(d => JsonValue.Create(d).ToJsonString()),
        Gen.Bool.Select(b => b ? "true" : "false"),
        Gen.String[0, 40].Where(s => Writable(Utf8(JsonValue.Create(s).ToJsonString())) != null).Select(s => JsonValue.Create(s).ToJsonString()),
        Gen.Int[0, 50].Select(n => $"{{\"nested\": [{n}, {{\"a\": \"b, c\"}}], \"deeper\": {{}}}}"),
        Gen.Const("null")).Select(text => (text, Writable(Utf8(text))!));

    /// <summary>
    /// The commas and braces inside comments must not be taken for structure, and the doubled comma
    /// leaves an empty place that strict JSON refuses.
    /// </summary>
    private static readonly Gen<string> Between = Gen.OneOf(Gen.Const(",\n  "), Gen.Const(", "), Gen.Const(",\n  // a comment, with a comma\n  "), Gen.Const(", /* a {block} */ "), Gen.Const(",,\n"));

    /// <summary>
    /// Makes up to twelve members, good or hostile at 3 to 2, where null stands for a hostile one.
    /// The other two arrays have a fixed length of 12, so index i fits whatever the number of
    /// members.
    /// </summary>
    private static Gen<Input> BuiltFor(Store store) =>
        Gen.Select(Gen.Frequency((3, (store == Store.Prefs ? GoodPrefsValue : GoodSettingsValue).Select(v => ((string, string)?)v)), (2, Gen.Const(((string, string)?)null))).Array[0, 12],
            HostileMember.Array[12], Between.Array[12], Gen.Bool, (values, hostile, between, bom) =>
        {
            var must = new Dictionary<string, string>(StringComparer.Ordinal);
            var bytes = new List<byte>(bom ? [0xEF, 0xBB, 0xBF] : []);
            bytes.AddRange(Utf8("{\n  "));
            for (int i = 0; i < values.Length; i++)
            {
                if (i > 0) bytes.AddRange(Utf8(between[i]));
                // This pattern matches only a pair that is not null, so it both tests for a good
                // member and unpacks it.
                if (values[i] is var (text, kept))
                {
                    bytes.AddRange(Utf8($"\"good{i}\": {text}"));
                    // The index makes each key unique, so no later member can override a good one
                    // and all of them must be kept.
                    must[$"good{i}"] = kept;
                }
                else bytes.AddRange(hostile[i]($"bad{i}"));
            }
            bytes.AddRange(Utf8("\n}\n"));
            return new Input(store, [.. bytes], must);
        });

    /// <summary>
    /// BuiltFor runs while this field is initialised and reads HostileMember, Between and the good
    /// values, so those must be declared above it.
    /// </summary>
    private static readonly Gen<Input> Built = Gen.OneOf(BuiltFor(Store.Prefs), BuiltFor(Store.Settings));

    /// <summary>A real file padded with blanks to just under or just over the bound.</summary>
    private static readonly Gen<Input> AroundTheBound = Gen.Select(Gen.Bool, Gen.Int[-64, 64], (prefs, off) =>
    {
        var (store, real) = prefs ? (Store.Prefs, RealPrefs) : (Store.Settings, RealSettings);
        // Blanks after the closing brace are valid JSON, so only the size matters. An offset of 0
        // is exactly the bound and is still read; 1 is over it. No members are listed because
        // Strict supplies the expected ones in both cases.
        byte[] bytes = [.. real, .. Enumerable.Repeat((byte)' ', Bound(store) + off - real.Length)];
        return new Input(store, bytes, new Dictionary<string, string>());
    });

    /// <summary>
    /// Applies the mutations one after another to a growing list, so a later position refers to the
    /// bytes as the earlier ones left them.
    /// </summary>
    private static byte[] Mutate(byte[] source, (int Op, double At, int Value)[] mutations)
    {
        var bytes = new List<byte>(source);
        string[] tokens = ["NaN", "\"\\ud800\"", "1e400", "[[[[", "]]", "}", "{", ",", "\"", "\n", "//", "/*", "\\"];
        foreach (var (op, at, value) in mutations)
        {
            // At 0.5 in 100 bytes gives index 50, and 1.0 gives 100, which is cut to the last
            // index 99; an empty list gives 0.
            int i = Math.Min((int)(at * bytes.Count), Math.Max(bytes.Count - 1, 0));
            // Operations below ByteMutation.Kinds go to the shared byte mutations and the next
            // three are handled here; a higher number matches no case and changes nothing.
            switch (op - ByteMutation.Kinds)
            {
                case < 0: ByteMutation.Apply(bytes, op, at, value); break;
                // The cast to uint keeps the index from going negative: -1 becomes 4294967295,
                // which modulo the 13 tokens is 8, the quote.
                case 0: bytes.InsertRange(i, Utf8(tokens[(uint)value % tokens.Length])); break;
                // Inserts one to three bytes that do not form valid UTF-8 by themselves; a value
                // of 4 gives the first two.
                case 1: bytes.InsertRange(i, new byte[] { 0xFF, 0xC0, 0x80 }[..(1 + (int)((uint)value % 3))]); break;
                // The depth runs from 100 to 5099, beyond what the strict parser accepts by
                // default.
                case 2: bytes.InsertRange(i, Utf8(new string('[', 100 + (int)((uint)value % 5000)))); break;
            }
        }
        return [.. bytes];
    }

    /// <summary>The members of the original that lie wholly before the first changed byte, with their separator, and whose key the mutation did not repeat.</summary>
    private static Dictionary<string, string> IntactMembers(byte[] original, byte[] mutated, Store store)
    {
        // Ends as the length of the common prefix, which is also the offset of the first changed
        // byte.
        int same = 0;
        while (same < original.Length && same < mutated.Length && original[same] == mutated[same]) same++;
        var intact = new Dictionary<string, string>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(original);
        // The first Read takes the opening brace, so that the loop starts at a property name.
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            long start = reader.TokenStartIndex;
            // Skip passes over the children of an object or array and does nothing for a plain
            // value; either way the reader then stands at the value's end.
            reader.Skip();
            // This is the offset just past the value. The test below wants that byte and the next
            // one unchanged too, so a value ending at 20 needs the first 22 bytes to be equal.
            long end = reader.BytesConsumed;
            var raw = original.AsSpan((int)start, (int)(end - start));
            // The comma (or the brace) after the value must be untouched too.
            if (end + 1 >= same) break;
            // A second copy of the quoted key could be a later member that overrides this one, so
            // nothing is demanded of it.
            if (Count(mutated, Utf8($"\"{key}\"")) != 1) continue;
            intact[key] = store == Store.Prefs ? Encoding.UTF8.GetString(raw) : Writable(raw)!;
        }
        return intact;
    }

    private static int Count(byte[] haystack, byte[] needle)
    {
        int count = 0;
        // IndexOf counts from the start of the slice, so at is added back; moving on by one byte
        // after a match also finds overlapping ones.
        for (int at = 0; (at = haystack.AsSpan(at).IndexOf(needle) is var i && i >= 0 ? at + i : -1) >= 0; at++) count++;
        return count;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A scratch folder with one store's file, opened the way the engine opens it.</summary>
    private sealed class Folder : IDisposable
    {
        /// <summary>
        /// Decides which of the two store fields Open fills; the other stays null, which is why
        /// Change can call both through ?. and reach only the open one.
        /// </summary>
        private readonly Store store;
        private LogOutput? log;
        private FileWriter? writer;
        private PreferencesStore? prefs;
        private SettingsStore? settings;

        public Folder(Store store)
        {
            this.store = store;
            Directory.CreateDirectory(Root);
        }

        /// <summary>
        /// The initialiser runs before the constructor's body, which creates this folder. The
        /// property named Path hides the framework class here, so that class is written out in
        /// full.
        /// </summary>
        public string Root { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "json-fuzz-" + Guid.NewGuid().ToString("N"));
        public string Path => System.IO.Path.Combine(Root, store == Store.Prefs ? PreferencesStore.FileName : SettingsStore.FileName);
        public LogOutput Log => log!;

        public string[] Aside() => Directory.GetFiles(Root, System.IO.Path.GetFileName(Path) + DamagedFile.Suffix + "*");

        /// <summary>Opens the store on the file, as the engine does at start.</summary>
        public IDisposable Open()
        {
            // Each opening gets a new log, so the errors a test sees belong to that opening alone.
            log = new LogOutput { EchoToConsole = false };
            writer = new FileWriter(log);
            if (store == Store.Prefs) prefs = new PreferencesStore(Path, log, writer);
            else settings = new SettingsStore(Path, log, writer);
            return new Closing(this);
        }

        /// <summary>What the store wrote after <see cref="Change"/>, each value as compact JSON text, without the probe.</summary>
        public Dictionary<string, string> Held()
        {
            // The default options refuse comments and trailing commas, so this also checks that
            // the store wrote strict JSON.
            using var written = JsonDocument.Parse(File.ReadAllBytes(Path));
            return written.RootElement.EnumerateObject().Where(m => m.Name != Probe)
                .ToDictionary(m => m.Name, m => JsonNode.Parse(m.Value.GetRawText())?.ToJsonString() ?? "null", StringComparer.Ordinal);
        }

        /// <summary>A change that makes the store write its file.</summary>
        public void Change()
        {
            prefs?.SetInt(Probe, 1);
            prefs?.FlushIfDirty();
            settings?.Set(SettingKey.Number(Probe, 0), 1);
            settings?.FlushIfDirty();
            // The flush only hands the bytes to the background writer; without this wait Held
            // could read the file before the write has landed.
            Assert.True(writer!.WaitIdle(TimeSpan.FromSeconds(30)), "the file writer did not finish");
        }

        /// <summary>The file a store writes for a player with a little of everything set.</summary>
        public static byte[] Written(Store store)
        {
            using var folder = new Folder(store);
            // The settings begin with members that no setting below covers, so the sample also
            // holds a nested object for the mutations to hit.
            if (store == Store.Settings)
                File.WriteAllText(folder.Path, """{ "fromANewerBuild": { "nested": [1, { "a": "b, c" }] }, "analyticsEndpoint": "http://127.0.0.1:8080" }""");
            using (folder.Open())
            {
                if (store == Store.Prefs)
                {
                    string[] keys = ["cash", "firstrun", "FirstRun", "UnlockCar", "UnlockArea", "Activity", "UnlockLevel", "Mode", "Language", "sound", "adspurchased", "banner"];
                    // The first key gets the largest int and the others run from -63 to 307, so
                    // both signs occur; two of the names differ only in case.
                    for (int i = 0; i < keys.Length; i++) folder.prefs!.SetInt(keys[i], i == 0 ? int.MaxValue : i * 37 - 100);
                    folder.prefs!.FlushIfDirty();
                }
                else
                {
                    var s = folder.settings!;
                    s.Set(PlayerSettings.MouseSensitivity, 1.25);
                    s.Set(PlayerSettings.FieldOfView, 85);
                    s.Set(PlayerSettings.WindowWidth, 1600);
                    s.Set(PlayerSettings.WindowMode, PlayerSettings.Borderless);
                    s.Set(PlayerSettings.InvertY, true);
                    s.Set(SettingKey.Text("key.walkForward", "W"), "Up");
                    s.Set(SettingKey.Text("PrivacyURL", ""), "https://example.com/privacy?a=1&b=\"2\"");
                    s.FlushIfDirty();
                }
                Assert.True(folder.writer!.WaitIdle(TimeSpan.FromSeconds(30)));
            }
            // Read after the store is closed but before the folder is deleted, which happens when
            // the method returns.
            return File.ReadAllBytes(folder.Path);
        }

        public void Dispose()
        {
            Close();
            // A folder that cannot be deleted is left behind rather than failing the test over its
            // cleanup.
            try { Directory.Delete(Root, true); } catch (IOException) { }
        }

        private void Close()
        {
            // The writer goes first because it was given the log and finishes its pending writes
            // while it is disposed.
            writer?.Dispose();
            log?.Dispose();
            writer = null;
            prefs = null;
            settings = null;
        }

        /// <summary>
        /// Ends one opening without deleting the folder, so that a test can open the same file
        /// again as a restart would.
        /// </summary>
        private sealed class Closing(Folder folder) : IDisposable
        {
            public void Dispose() => folder.Close();
        }
    }
}
