using System.Runtime.CompilerServices;
using Korvel.Core;
using Korvel.FirebaseIntegration;
using Korvel.RemoteConfig;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvel.RemoteDefinitions;

/// <summary>
/// Checks the remote documents that the game ships, which the server gives when it has no other: each must read as its key's
/// record, with no member that the record lacks and every number within its range. What the server sends is outside input
/// and is refused where it is read; a shipped document is content, and a mistake in it is named at its file and line.
/// </summary>
public static class ShippedRemoteDocuments
{
    public const string Folder = "services/remote-config";

    private static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    /// <summary>The first mistake of each shipped document of a game key or a remote definition, with its cure.</summary>
    public static List<string> FindProblems()
    {
        HashSet<string> shipped = [.. Content.PathsIn(Folder, ".json").Select(Path.GetFileName).OfType<string>()];
        return [.. Keys().Where(key => shipped.Contains(key.Name)).Select(ProblemOf).OfType<string>()];
    }

    /// <summary>Logs each mistake as a content mistake, which ends a start; on a thread of its own, as it reads every record.</summary>
    internal static void CheckAside() =>
        Warmup.Run(() => FindProblems().ForEach(problem => DebugLog.Exception(new ContentException(problem))));

    private static IEnumerable<(string Name, Type Record, string BuiltIn)> Keys()
    {
        foreach (Type type in KorvelRemoteConfigManager.AllRemoteConfigTypes)
        {
            var parameter = (KorvelRemoteConfigParameter)RuntimeHelpers.GetUninitializedObject(type);
            if (parameter.GetDefaultValue() is AConfigData builtIn)
            {
                yield return (parameter.Key, builtIn.GetType(), builtIn.ToJson());
            }
        }

        foreach ((IRemoteDefinition definition, _) in RemoteDefinitionUtility.DefinitionsOf<IRemoteDefinition>())
        {
            if (definition.RemoteConfigKey is { Length: > 0 } key)
            {
                // The definition's own record is not touched: the main thread may be creating it.
                var record = Activator.CreateInstance(definition.RemoteDataType) as AConfigData;
                yield return (key, definition.RemoteDataType, record?.ToJson() ?? "{}");
            }
        }
    }

    private static string? ProblemOf((string Name, Type Record, string BuiltIn) key)
    {
        string path = $"{Folder}/{key.Name}.json";
        string text = Content.ReadText(path);
        string cure = $"write it as {RemoteDefinitionUtility.NameOf(key.Record)} reads it, as in the built-in document: " +
            OutsideText.Quote(key.BuiltIn);
        object? record;
        try
        {
            record = JsonConvert.DeserializeObject(text, key.Record, Strict);
        }
        catch (JsonException exception)
        {
            int line = exception switch
            {
                JsonReaderException reading => reading.LineNumber,
                JsonSerializationException mapping => mapping.LineNumber,
                _ => 1,
            };
            return $"content/{path}:{Math.Max(line, 1)}: {exception.Message} {char.ToUpperInvariant(cure[0])}{cure[1..]}";
        }

        if (record == null)
        {
            return $"content/{path}:1: the document holds no record; {cure}";
        }

        IEnumerable<(string Member, string Problem)> problems = RemoteRanges.Refuse(record, twin: null, out _)
            .Select(refusal => (refusal.Path, $"{refusal}; write a number that is"))
            .Concat(record is ALiveEventConfigData times ? times.FindTimeProblems() : []);
        return problems.Select(problem => $"content/{path}:{LineOf(text, problem.Member)}: {problem.Problem}").FirstOrDefault();
    }

    private static int LineOf(string text, string member)
    {
        JToken document = JToken.Parse(text, new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Load });
        return document.SelectToken(member) is IJsonLineInfo place && place.HasLineInfo() ? place.LineNumber : 1;
    }
}
