/*
 * Compiles one variant of the world shader, chosen by preprocessor switches, and sets its uniforms
 * by name. The constructor either yields a working program or throws with the driver's first
 * complaint. The Set methods write to whichever program is in use, so Use has to come first.
 */
using System.Text;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>One variant of the shader in content/shaders.</summary>
internal sealed unsafe partial class WorldShader : IDisposable
{
    private const string DriversWord = "SHADER: ";

    private readonly Dictionary<string, int> _uniforms = [];
    private readonly uint _program;

    public WorldShader(params string[] switches)
    {
        // The version line must lead the source. A switch may carry a value: "SHADOW_TAPS 4"
        // becomes "#define SHADOW_TAPS 4".
        string header = "#version 330\n" + string.Concat(switches.Select(name => $"#define {name}\n")) + "#line 1\n";
        List<string> said = [];
        void Hear(LogEntry entry)
        {
            if (entry.Message.StartsWith(DriversWord, StringComparison.Ordinal))
            {
                said.Add(entry.Message);
            }
        }

        // Listens only while compiling, because the library reports the driver's errors through
        // the log and not through its return value.
        DebugLog.Written += Hear;
        fixed (byte* vertex = Terminated(header + Content.ReadText("shaders/world.vert")))
        fixed (byte* fragment = Terminated(header + Content.ReadText("shaders/world.frag")))
        {
            _program = Rlgl.LoadShaderCode((sbyte*)vertex, (sbyte*)fragment);
        }

        DebugLog.Written -= Hear;
        // The library falls back to its default shader when compiling fails, so that id counts as
        // a failure as well. Dispose therefore never unloads the default one.
        if (_program == 0 || _program == Rlgl.GetShaderIdDefault())
        {
            throw new ContentException($"{Refusal(said)}; game.log has the driver's whole answer");
        }
    }

    public void Use() => Rlgl.EnableShader(_program);

    public void Set(string name, float value) => Rlgl.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector3 value) => Rlgl.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    // The drawing library stores a matrix the other way round.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Find(name), Matrix4x4.Transpose(value));

    /// <summary>
    /// A sampler uniform takes the number of the slot, not the id of the texture.
    /// </summary>
    public void SetTextureSlot(string name, int slot) => Rlgl.SetUniform(Find(name), &slot, (int)ShaderUniformDataType.Int, 1);

    public void Dispose() => Rlgl.UnloadShaderProgram(_program);

    /// <summary>
    /// The native side reads up to a zero byte, which a C# string does not bring along when
    /// encoded.
    /// </summary>
    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');

    /// <summary>The file and line of the driver's first complaint, which the header's '#line 1' keeps to the file's own lines.</summary>
    private static string Refusal(List<string> said)
    {
        string? stage = said.Select(line => Stage().Match(line)).FirstOrDefault(match => match.Success)?.Groups["stage"].Value;
        Match? first = said.Select(line => Complaint().Match(line)).FirstOrDefault(match => match.Success);
        if (stage == null || first == null)
        {
            return "content/shaders/world: the graphics driver refused it";
        }

        string file = stage == "vertex" ? "world.vert" : "world.frag";
        // From a fragment stage failure and "Compile error: 0:5(29): error: x" this makes
        // "content/shaders/world.frag:5: error: x".
        return $"content/shaders/{file}:{first.Groups["line"].Value}: {first.Groups["text"].Value}";
    }

    [GeneratedRegex("Failed to compile (?<stage>vertex|fragment) shader")]
    private static partial Regex Stage();

    // As Mesa writes it, "0:5(29): error: ...", and as others do, "0(5) : error ...".
    [GeneratedRegex(@"Compile error: \d+[:(](?<line>\d+)\)?(\(\d+\))?\s*:\s*(?<text>.+)")]
    private static partial Regex Complaint();

    private int Find(string name)
    {
        if (!_uniforms.TryGetValue(name, out int location))
        {
            fixed (byte* text = Terminated(name))
            {
                // A name that this variant does not use gets -1, which is remembered too, and
                // OpenGL ignores writes to it. So a caller can set the same names on every
                // variant.
                location = _uniforms[name] = Rlgl.GetLocationUniform(_program, (sbyte*)text);
            }
        }

        return location;
    }
}
