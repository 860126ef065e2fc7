using System.Text;
using Raylib_cs;

namespace Plumfall.Desktop;

/// <summary>One variant of the shader in content/shaders.</summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private readonly Dictionary<string, int> _uniforms = [];
    private readonly uint _program;

    public WorldShader(params string[] switches)
    {
        string header = "#version 330\n" + string.Concat(switches.Select(name => $"#define {name}\n")) + "#line 1\n";
        fixed (byte* vertex = Terminated(header + Content.ReadText("shaders/world.vert")))
        fixed (byte* fragment = Terminated(header + Content.ReadText("shaders/world.frag")))
        {
            _program = Rlgl.LoadShaderCode((sbyte*)vertex, (sbyte*)fragment);
        }

        if (_program == 0 || _program == Rlgl.GetShaderIdDefault())
        {
            throw new ContentException("content/shaders/world: the graphics driver refused it; game.log has its reasons");
        }
    }

    public void Use() => Rlgl.EnableShader(_program);

    public void Set(string name, float value) => Rlgl.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector3 value) => Rlgl.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    // The drawing library stores a matrix the other way round.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Find(name), Matrix4x4.Transpose(value));

    public void SetTextureSlot(string name, int slot) => Rlgl.SetUniform(Find(name), &slot, (int)ShaderUniformDataType.Int, 1);

    public void Dispose() => Rlgl.UnloadShaderProgram(_program);

    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');

    private int Find(string name)
    {
        if (!_uniforms.TryGetValue(name, out int location))
        {
            fixed (byte* text = Terminated(name))
            {
                location = _uniforms[name] = Rlgl.GetLocationUniform(_program, (sbyte*)text);
            }
        }

        return location;
    }
}
