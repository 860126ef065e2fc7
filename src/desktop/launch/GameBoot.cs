using System.Text.Encodings.Web;
using System.Text.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Plumfall.Services;

namespace Plumfall.Desktop;

/// <summary>Brings the real game up, with the local stand-ins as its outside services.</summary>
public static class GameBoot
{
    /// <summary>Everything before the first scene. Content is parsed in the background, so this is the time to open a window.</summary>
    public static void Start(RuntimeOptions options)
    {
        ReflectedContracts.Install();
        Runtime.Start(options);
        Content.Prewarm();
        Warmup.Run(ContractProfile.PrepareShipped);
        OutsideServices.InstallStandIns();
    }

    /// <summary>For a background thread: the libraries that the services use are slow the first time.</summary>
    public static void WarmLibraries()
    {
        WriteSettingsLike();
        JToken.Parse(JsonConvert.SerializeObject(new Sample())).ToObject<Sample>();
    }

    /// <summary>Starts the game and loads its first scene.</summary>
    public static void Boot(RuntimeOptions options)
    {
        Start(options);
        Runtime.LoadFirstScene();
    }

    /// <summary>The stored settings are first written in the hooks before the first scene, which took that write 20 to 40 ms.</summary>
    private static void WriteSettingsLike()
    {
        using var writer = new Utf8JsonWriter(Stream.Null, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        writer.WriteStartObject();
        writer.WriteNumber("number", 1);
        writer.WriteString("text", "é");
        writer.WriteEndObject();
    }

    private sealed class Sample
    {
        public Dictionary<string, List<string>> Entries { get; set; } = new() { ["key"] = ["value"] };

        public float Number { get; set; }
    }
}
