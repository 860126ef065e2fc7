/*
 * Checks that ReflectedContracts makes Json.NET read and write as its DefaultContractResolver
 * does, by putting the same JSON through both and comparing the output or the exception. Read and
 * Write share one settings builder, so only the resolver differs between the runs compared. The
 * nested types supply the harder cases, such as private constructors, members without a setter,
 * nullable structs and a setter that throws. The last two tests act on state of the whole process:
 * the default resolver and the library's list of built-in converters.
 */
using System.Reflection;
using Korvel.FirebaseIntegration.Configs;
using Korvel.LevelContent;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;
using Plumfall.Services;

namespace Plumfall.Tests.Services;

public class ReflectedContractsTests
{
    /// <summary>
    /// The rows mix present, missing, null and unknown members: Kind comes by name and by number,
    /// Pinned gets an Extra it has no member for, and lists hold null elements.
    /// </summary>
    private static readonly (Type Type, string Json)[] Documents =
    [
        (typeof(Sample), """{ "n": "cat", "Field": 3, "Ages": { "a": 1 }, "Points": [{ "X": 1.5 }, null], "Kind": "Wide", "Tags": [] }"""),
        (typeof(Sample), """{ "Tags": ["x"], "Maybe": 4, "Kind": 1 }"""),
        (typeof(Sample), "{}"),
        (typeof(Pinned), """{ "Name": "a", "Size": 2, "Extra": 5 }"""),
        (typeof(Pinned), """{ "Size": 7 }"""),
        (typeof(Pinned?[]), """[null, { "Name": "b" }]"""),
        (typeof(Point?), """{ "X": 2 }"""),
        (typeof(IReadOnlyList<int>), "[3, 1, 2]"),
        (typeof(HashSet<string>), """["a", "b"]"""),
        (typeof(Dictionary<string, List<Point>>), """{ "k": [{ "X": 1 }] }"""),
        (typeof(LevelObjectData[]), """[{ "LU": 2, "Pos": { "x": 1, "y": 2, "z": 3 }, "Scale": { "x": 2 } }, { "Parent": 0, "Data": "d" }]"""),
        (typeof(DynamicCooldownConfig), """{ "cooldowns": [{ "seg_id": "s", "entries": [{ "starting_level": 3, "value": 30 }] }, null] }"""),
    ];

    [Fact]
    public void DocumentsReadAndWriteAsTheLibraryOwnContractsHaveThem()
    {
        // Differences are gathered rather than asserted one by one, so a failure names every row
        // that differs.
        List<string> differences = [];
        foreach ((Type type, string json) in Documents)
        {
            // IgnoreAndPopulate also sets members that the JSON lacks: for "{}" Sample.Field keeps
            // its 1 under Include but becomes 0 here.
            foreach (DefaultValueHandling defaults in new[] { DefaultValueHandling.Include, DefaultValueHandling.IgnoreAndPopulate })
            {
                string expected = Write(Read(json, type, new DefaultContractResolver(), defaults), new DefaultContractResolver(), defaults);
                object? read = Read(json, type, new ReflectedContracts(), defaults);
                // One object read through ReflectedContracts is written by both resolvers. If both
                // texts differ from the expected one, suspect the reading; if only the second
                // does, the writing.
                string[] written = [Write(read, new DefaultContractResolver(), defaults), Write(read, new ReflectedContracts(), defaults)];
                differences.AddRange(written.Where(actual => actual != expected).Select(actual => $"{type.Name} {json}: {actual}, not {expected}"));
            }
        }

        Assert.Empty(differences);
    }

    /// <summary>
    /// The first row fails in the constructor; the second passes it with 1 and fails in the setter
    /// of Checked.
    /// </summary>
    [Theory]
    [InlineData("""{ "Size": -1 }""")]
    [InlineData("""{ "Size": 1, "Checked": -1 }""")]
    public void AFaultOfTheClassReachesTheReaderAsFromTheLibraryOwnContracts(string json)
    {
        Exception expected = Assert.ThrowsAny<Exception>(() => Read(json, typeof(Pinned), new DefaultContractResolver()));
        Exception actual = Assert.ThrowsAny<Exception>(() => Read(json, typeof(Pinned), new ReflectedContracts()));
        // Calls made through reflection can wrap an exception in another, so the inner type is
        // compared along with the outer type and message.
        Assert.Equal((expected.GetType(), expected.Message, expected.InnerException?.GetType()),
            (actual.GetType(), actual.Message, actual.InnerException?.GetType()));
    }

    [Fact]
    public void TheSerializersOfTheProcessTakeThemOnceInstalled()
    {
        ReflectedContracts.Install();
        Assert.IsType<ReflectedContracts>(JsonSerializer.CreateDefault().ContractResolver);
    }

    [Fact]
    public void TheDataConvertersAreLeftOutAndTheOthersStillConvert()
    {
        ReflectedContracts.LeaveOutDataConverters();

        // A release of the library that keeps its converters elsewhere would bring the data library back without a word.
        var builtIn = (IList<JsonConverter>?)typeof(DefaultContractResolver)
            .GetField("BuiltInConverters", BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null);
        Assert.NotNull(builtIn);
        Assert.DoesNotContain(builtIn, converter => converter is BinaryConverter or DataSetConverter or DataTableConverter);
        // One converter that must stay is looked for, then used in both directions, so emptying
        // the whole list would not pass.
        Assert.Contains(builtIn, converter => converter is KeyValuePairConverter);
        Assert.Equal("""{"Key":"a","Value":2}""", JsonConvert.SerializeObject(new KeyValuePair<string, int>("a", 2)));
        // The var pattern matches whatever comes, so it only names the result for unpacking and
        // default is not reached.
        Assert.Equal(("b", 3), JsonConvert.DeserializeObject<KeyValuePair<string, int>>("""{"Key":"b","Value":3}""") is var pair ? (pair.Key, pair.Value) : default);
    }

    private static object? Read(string json, Type type, IContractResolver contracts, DefaultValueHandling defaults = default) =>
        JsonConvert.DeserializeObject(json, type, Settings(contracts, defaults));

    private static string Write(object? value, IContractResolver contracts, DefaultValueHandling defaults) =>
        JsonConvert.SerializeObject(value, Settings(contracts, defaults));

    /// <summary>
    /// The resolver is set explicitly, so one installed as the default does not replace it. The
    /// enum converter writes names, so Kind 1 comes out as "Wide".
    /// </summary>
    private static JsonSerializerSettings Settings(IContractResolver contracts, DefaultValueHandling defaults) =>
        new() { ContractResolver = contracts, DefaultValueHandling = defaults, Converters = [new StringEnumConverter()] };

    public enum Breadth
    {
        Narrow,
        Wide,
    }

    public struct Point
    {
        public float X;

        public float Y { get; set; }
    }

    public sealed class Sample
    {
        public int Field = 1;

        private Sample()
        {
        }

        /// <summary>
        /// The attribute is what lets the library use the private setter.
        /// </summary>
        [JsonProperty("n")]
        public string Name { get; private set; } = "";

        /// <summary>
        /// Without a setter, reading has to fill the dictionary that is already there.
        /// </summary>
        public Dictionary<string, int> Ages { get; } = [];

        public List<Point?> Points { get; set; } = [];

        public Breadth Kind { get; set; }

        public int? Maybe { get; init; }

        public List<string> Tags { get; set; } = [];

        /// <summary>
        /// Json.NET finds this method by its name and asks it before writing Tags, so an empty list
        /// is left out.
        /// </summary>
        public bool ShouldSerializeTags() => Tags is { Count: > 0 };
    }

    /// <summary>
    /// Name and Size can only come in through the constructor, whose parameters are matched to the
    /// JSON names regardless of case. A missing name arrives as null and becomes "none".
    /// </summary>
    public sealed class Pinned
    {
        private int _checked;

        [JsonConstructor]
        private Pinned(string? name, int size)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(size);
            (Name, Size) = (name ?? "none", size);
        }

        public string Name { get; }

        public int Size { get; }

        public int Checked
        {
            get => _checked;
            set => _checked = value >= 0 ? value : throw new ArgumentException("A count is never negative.");
        }
    }
}
